using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Audio;

/// <summary>
/// What the ride's sound layer needs to know each frame, read from the game by <see cref="AudioDirector"/>.
/// <paramref name="RunGoesOn"/> is false once the run has ended: what still plays is let fade, but nothing the game
/// stopped for the continue offer or the results starts again under them.
/// </summary>
public readonly record struct RideSoundInputs(bool Riding, float SpeedShare, bool InTunnel, bool Rain, bool Snow, bool RunGoesOn = true);

/// <summary>
/// The layer under a ride: wind and tyre roar that rise with speed (the wind duller and louder in a tunnel), and the
/// rain or snow of the run's weather from its first frame, whatever the graphics quality. Loops are started once and
/// then only turned up and down, so nothing here starts or stops on a click.
/// </summary>
public sealed class RideSoundscape
{
    /// <summary>Levels at top speed, before the ambience bus.</summary>
    public const float WindVolume = 0.9f;

    public const float TyreVolume = 0.55f;
    public const float SnowVolume = 0.6f;

    /// <summary>In a tunnel the wind booms: louder and lower.</summary>
    public const float TunnelWindGain = 1.35f;

    public const float TunnelWindPitch = 0.8f;

    // How quickly the layer follows the bike (per second): smooth enough that a frame's jitter is not heard.
    private const float Follow = 6f;

    private readonly GameAudio _audio;
    private VoiceHandle _wind;
    private VoiceHandle _tyres;
    private VoiceHandle _snow;
    private bool _rainStarted;
    private float _share;
    private float _tunnel;

    public RideSoundscape(GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        _audio = audio;
    }

    public bool IsWindPlaying => _audio.Mixer.IsPlaying(_wind);

    public bool IsSnowing => _audio.Mixer.IsPlaying(_snow);

    /// <summary>Wind level now, 0..1 before the bus (for tests and the HUD of a sound check).</summary>
    public float WindLevel { get; private set; }

    public void Update(float realDeltaTime, in RideSoundInputs inputs)
    {
        AudioMixer mixer = _audio.Mixer;
        float dt = float.IsFinite(realDeltaTime) && realDeltaTime > 0f ? realDeltaTime : 0f;
        float blend = 1f - MathF.Exp(-Follow * dt);
        float share = inputs.Riding && float.IsFinite(inputs.SpeedShare) ? Math.Clamp(inputs.SpeedShare, 0f, 1.2f) : 0f;
        _share += (share - _share) * blend;
        _tunnel += ((inputs.InTunnel ? 1f : 0f) - _tunnel) * blend;

        if (inputs.Riding)
        {
            if (inputs.RunGoesOn && !mixer.IsPlaying(_wind))
            {
                _wind = mixer.Play(_audio.Bank.Effect(GameSound.Wind), AudioBus.Ambience, 0f, 1f, loop: true);
            }

            if (inputs.RunGoesOn && !mixer.IsPlaying(_tyres))
            {
                _tyres = mixer.Play(_audio.Bank.Effect(GameSound.TyreRoar), AudioBus.Ambience, 0f, 1f, loop: true);
            }

            float windGain = 1f + ((TunnelWindGain - 1f) * _tunnel);
            WindLevel = Math.Clamp(WindVolume * MathF.Pow(_share, 1.3f) * windGain, 0f, 1f);
            mixer.SetVolume(_wind, WindLevel);
            mixer.SetPitch(_wind, (0.6f + (0.7f * _share)) * (1f + ((TunnelWindPitch - 1f) * _tunnel)));
            mixer.SetVolume(_tyres, TyreVolume * MathF.Pow(_share, 0.9f));
            mixer.SetPitch(_tyres, 0.7f + (0.6f * _share));
        }
        else
        {
            WindLevel = 0f;
            mixer.Stop(_wind);
            mixer.Stop(_tyres);
        }

        // Only the rain this layer started is its to stop (other code may start the loop too).
        if (inputs.Rain && inputs.RunGoesOn && !_audio.IsRaining)
        {
            _audio.StartRain();
            _rainStarted = true;
        }
        else if (!inputs.Rain && _rainStarted)
        {
            _audio.StopRain();
            _rainStarted = false;
        }

        if (inputs.Snow && inputs.RunGoesOn && !mixer.IsPlaying(_snow))
        {
            _snow = mixer.Play(_audio.Bank.Effect(GameSound.Snow), AudioBus.Ambience, SnowVolume, 1f, loop: true);
        }
        else if (!inputs.Snow)
        {
            mixer.Stop(_snow);
        }

        mixer.SetVolume(_snow, SnowVolume * (1f - (0.8f * _tunnel)));
    }
}
