using System.Numerics;
using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Audio.Music;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio;

/// <summary>
/// The game's sound over one mixer: plays the bank's effects and horns, keeps the loops (scrape, rain, the bike's
/// horn) and the music voice, and eases the tunnel's reverb in and out. <see cref="AudioManager"/> is its static
/// front; <see cref="AudioDirector"/> advances it each frame.
/// </summary>
public sealed class GameAudio
{
    /// <summary>Reverb send inside a tunnel.</summary>
    public const float TunnelReverbAmount = 0.5f;

    /// <summary>Time for the reverb to come in fully on entering a tunnel (and to go on leaving it), in real seconds.</summary>
    public const float TunnelReverbFadeSeconds = 0.6f;

    public const float ScrapeVolume = 0.8f;

    /// <summary>Off the asphalt the tyres are heard over the engine: the player must notice it.</summary>
    public const float RumbleVolume = 1f;
    public const float RainVolume = 0.8f;

    /// <summary>Inside a tunnel the rain is only heard faintly from the openings.</summary>
    public const float RainInTunnelShare = 0.15f;

    public const float BikeHornVolume = 0.45f;

    /// <summary>Distance at which a positioned sound has faded to nothing.</summary>
    public const float TrafficPassRange = 40f;

    /// <summary>Thunder of a strike overhead and of the furthest one heard.</summary>
    public const float NearThunderVolume = 1f;

    public const float FarThunderVolume = 0.35f;

    /// <summary>A far strike's thunder plays slower: the air has taken its highs and the rumble has spread out.</summary>
    public const float FarThunderPitch = 0.7f;

    private readonly RandomStream _cosmetic;
    private readonly MusicPlayer _music;
    private readonly VoiceRelease _release;
    private VoiceHandle _musicVoice;
    private VoiceHandle _scrapeVoice;
    private VoiceHandle _rumbleVoice;
    private VoiceHandle _rainVoice;
    private VoiceHandle _bikeHornVoice;
    private MusicTrack? _musicTrack;
    private bool _tunnelReverbOn;
    private int _lastThunder = -1;
    private float _tunnelBlend;

    public GameAudio(AudioMixer mixer, SoundBank bank, RandomStream cosmetic)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentNullException.ThrowIfNull(bank);
        ArgumentNullException.ThrowIfNull(cosmetic);
        Mixer = mixer;
        Bank = bank;
        _cosmetic = cosmetic;
        _music = new MusicPlayer(mixer.SampleRate);
        _release = new VoiceRelease(mixer);
        Engines = new EngineSoundFactory(mixer);
        Ride = new RideSoundscape(this);
        Traffic = new TrafficSoundscape(this);
        BikeServices = new BikeServices(new GameSoundEffects(this), Engines);
        WorldSounds = new GameWorldSounds(this);
    }

    /// <summary>The effects and engine voices a bike of this audio plays through.</summary>
    public BikeServices BikeServices { get; }

    /// <summary>What the traffic, the chase and the weather of a run play through.</summary>
    public GameWorldSounds WorldSounds { get; }

    /// <summary>Wind, tyres and the weather's rain or snow under a ride.</summary>
    public RideSoundscape Ride { get; }

    /// <summary>The engines and whooshes of the vehicles around the bike.</summary>
    public TrafficSoundscape Traffic { get; }

    /// <summary>The sting rises a semitone with each close call of a combo, up to an octave.</summary>
    public const int CloseCallStingSteps = 12;

    public const float CloseCallVolume = 0.8f;

    public AudioMixer Mixer { get; }

    public SoundBank Bank { get; }

    public EngineSoundFactory Engines { get; }

    /// <summary>The track playing or fading in; null when the music is off or was stopped with everything else.</summary>
    public MusicTrack? CurrentMusic => Mixer.IsPlaying(_musicVoice) && _music.Current is not null ? _musicTrack : null;

    public bool IsTunnelReverbOn => _tunnelReverbOn;

    /// <summary>How far into the tunnel's sound the fade is, 0 (open road) to 1 (inside).</summary>
    public float TunnelBlend => _tunnelBlend;

    public bool IsScraping => Mixer.IsPlaying(_scrapeVoice);

    public bool IsRumbling => Mixer.IsPlaying(_rumbleVoice);

    public bool IsRaining => Mixer.IsPlaying(_rainVoice);

    public bool IsBikeHornOn => Mixer.IsPlaying(_bikeHornVoice);

    public VoiceHandle Play(GameSound sound, float volume = 1f, float pitch = 1f, float pan = 0f)
        => Mixer.Play(Bank.Effect(sound), BusOf(sound), volume, pitch, loop: false, pan);

    public VoiceHandle PlayAt(GameSound sound, Vector3 position, float range, float volume = 1f, float pitch = 1f)
        => Mixer.Play(Bank.Effect(sound), BusOf(sound), position, range, volume, pitch);

    /// <summary>Which bus a sound plays on: menu sounds on the UI bus (heard over a pause), the world's on theirs.</summary>
    public static AudioBus BusOf(GameSound sound) => sound switch
    {
        GameSound.ButtonClick or GameSound.Purchase or GameSound.LevelUp or GameSound.ClockTick => AudioBus.Ui,
        GameSound.TrafficPass => AudioBus.Traffic,
        GameSound.Rain => AudioBus.Ambience,
        _ => AudioBus.Effects,
    };

    /// <summary>A bump: each a little different in pitch, so a run of them does not sound mechanical.</summary>
    public VoiceHandle PlayImpact() => Play(GameSound.Impact, 1f, _cosmetic.Range(0.9f, 1.1f));

    /// <summary>A vehicle's horn at the listener (a bump right beside the bike); each vehicle's a shade different.</summary>
    public VoiceHandle PlayHorn(HornType type, float volume = 1f)
        => Mixer.Play(Bank.Horn(type), AudioBus.Effects, volume, _cosmetic.Range(0.97f, 1.03f));

    /// <summary>
    /// A vehicle rushing by; keep the handle and <see cref="AudioMixer.SetPosition"/> it to follow the vehicle. When the
    /// traffic layer has just timed a whoosh to this pass, none is added.
    /// </summary>
    public VoiceHandle PlayTrafficPass(Vector3 position, float volume = 1f)
    {
        float pitch = _cosmetic.Range(0.92f, 1.08f);
        return Traffic.SecondsSinceWhoosh < 1f ? VoiceHandle.None : PlayAt(GameSound.TrafficPass, position, TrafficPassRange, volume, pitch);
    }

    /// <summary>The close-call sting: higher with each step of the combo, from the side the vehicle passed on.</summary>
    public VoiceHandle PlayCloseCall(int combo, bool isLeft)
    {
        int step = Math.Clamp(combo - 1, 0, CloseCallStingSteps);
        return Play(GameSound.CloseCall, CloseCallVolume, MathF.Pow(2f, step / 12f), isLeft ? -0.35f : 0.35f);
    }

    /// <summary>
    /// Thunder from a strike <paramref name="distance01"/> away, 0 (overhead: loud, with a sharp crack) to 1 (far off:
    /// quiet, dark, a long roll). Strikes fall at random distances, so no two claps sound alike.
    /// </summary>
    public VoiceHandle PlayThunder(float distance01)
    {
        float distance = float.IsNaN(distance01) ? 1f : Math.Clamp(distance01, 0f, 1f);
        float volume = NearThunderVolume + ((FarThunderVolume - NearThunderVolume) * distance);
        float pitch = (1f + ((FarThunderPitch - 1f) * distance)) * _cosmetic.Range(0.97f, 1.03f);
        // Never the same clap twice running: the draw skips the one heard last.
        int draw = _cosmetic.Range(0, Math.Max(1, Bank.ThunderCount - 1));
        _lastThunder = _lastThunder >= 0 && draw >= _lastThunder && Bank.ThunderCount > 1 ? draw + 1 : draw;
        AudioClip clap = Bank.Thunder(_lastThunder);
        return Mixer.Play(clap, AudioBus.Effects, volume, pitch, loop: false, pan: 0f);
    }

    /// <summary>Fades <paramref name="track"/> in over <paramref name="fadeSeconds"/> (cross-fading from any other); nothing if it already plays.</summary>
    public void PlayMusic(MusicTrack track, float fadeSeconds)
    {
        if (!Mixer.IsPlaying(_musicVoice))
        {
            // Stopped this very frame (everything was cleared): the old track fades out under the new one instead of
            // being cut; stopped long ago: start clean.
            if (Mixer.IsSounding(_music))
            {
                _music.Stop(AudioMixer.StopFadeSeconds);
            }
            else
            {
                _music.Reset();
            }

            _musicVoice = Mixer.Play(_music, AudioBus.Music, 1f);
        }

        _musicTrack = track;
        _music.Play(Bank.Music(track), fadeSeconds);
    }

    public void StopMusic(float fadeSeconds)
    {
        _music.Stop(fadeSeconds);
        _musicTrack = null;
    }

    /// <summary>Inside a tunnel: the effects (the engine most of all) boom, and the rain fades to a trickle.</summary>
    public void SetTunnelReverb(bool inTunnel) => _tunnelReverbOn = inTunnel;

    /// <summary>Cheap to call every frame: it starts or stops the loop only when the answer changes.</summary>
    public void SetScraping(bool scraping)
    {
        bool playing = Mixer.IsPlaying(_scrapeVoice);
        if (scraping && !playing)
        {
            _scrapeVoice = Mixer.Play(Bank.Effect(GameSound.MetalScrape), AudioBus.Effects, ScrapeVolume, 1f, loop: true);
        }
        else if (!scraping && playing)
        {
            _release.Release(_scrapeVoice);
            _scrapeVoice = VoiceHandle.None;
        }
    }

    /// <summary>The tyres' rumble off the asphalt; cheap to call every frame, like <see cref="SetScraping"/>.</summary>
    public void SetRumbling(bool rumbling)
    {
        bool playing = Mixer.IsPlaying(_rumbleVoice);
        if (rumbling && !playing)
        {
            _rumbleVoice = Mixer.Play(Bank.Effect(GameSound.OffRoadRumble), AudioBus.Effects, RumbleVolume, 1f, loop: true);
        }
        else if (!rumbling && playing)
        {
            _release.Release(_rumbleVoice);
            _rumbleVoice = VoiceHandle.None;
        }
    }

    public void StartRain()
    {
        if (!Mixer.IsPlaying(_rainVoice))
        {
            _rainVoice = Mixer.Play(Bank.Effect(GameSound.Rain), AudioBus.Ambience, RainLevel(), 1f, loop: true);
        }
    }

    public void StopRain()
    {
        _release.Release(_rainVoice);
        _rainVoice = VoiceHandle.None;
    }

    public void StartBikeHorn()
    {
        if (!Mixer.IsPlaying(_bikeHornVoice))
        {
            _bikeHornVoice = Mixer.Play(Bank.Effect(GameSound.BikeHorn), AudioBus.Effects, BikeHornVolume, 1f, loop: true);
        }
    }

    public void StopBikeHorn()
    {
        _release.Release(_bikeHornVoice);
        _bikeHornVoice = VoiceHandle.None;
    }

    /// <summary>Everything was stopped (a scene change): the next scene starts on the open road, with no reverb.</summary>
    public void OnAllStopped()
    {
        Traffic.StopAll();
        _tunnelReverbOn = false;
        _tunnelBlend = 0f;
        Mixer.ReverbAmount = 0f;
    }

    /// <summary>One frame: the tunnel fade moves on, released loops end, and a music voice with nothing left to play is let go.</summary>
    public void Update(float realDeltaTime)
    {
        if (Mixer.FramesMixed > 0 && !Bank.IsMakingAll)
        {
            // Somebody listens: the rest of the sounds are made now, away from the mix.
            Bank.MakeAllInBackground();
        }

        _release.Update();
        float dt = float.IsFinite(realDeltaTime) && realDeltaTime > 0f ? realDeltaTime : 0f;
        float target = _tunnelReverbOn ? 1f : 0f;
        if (_tunnelBlend != target)
        {
            float step = dt / TunnelReverbFadeSeconds;
            _tunnelBlend = _tunnelBlend < target ? MathF.Min(target, _tunnelBlend + step) : MathF.Max(target, _tunnelBlend - step);
            Mixer.ReverbAmount = _tunnelBlend * TunnelReverbAmount;
            Mixer.SetVolume(_rainVoice, RainLevel());
        }

        if (_music.IsSilent && Mixer.IsPlaying(_musicVoice))
        {
            Mixer.Stop(_musicVoice);
        }
    }

    private float RainLevel() => RainVolume * (1f - (_tunnelBlend * (1f - RainInTunnelShare)));
}
