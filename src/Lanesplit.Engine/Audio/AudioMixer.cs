using System.Numerics;

namespace Lanesplit.Engine.Audio;

/// <summary>
/// The engine's audio: every sound is mixed here in software and a backend only pulls the finished stereo PCM,
/// so a test recording and a real device hear exactly the same thing. Each <see cref="AudioBus"/> has a level (the
/// game's gain staging); the buses sum under a master with a look-ahead limiter. When nothing listens (no device, no
/// recording) a backend calls <see cref="Skip"/> instead of <see cref="Mix"/>: voices move on without a sample being
/// computed. Playing and mixing allocate nothing. Not thread-safe: the host calls it from the game thread.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;
    public const int DefaultVoiceCount = 48;

    /// <summary>How far the voices run ahead of the output: the limiter's look-ahead (a voice ends this long before its last sample is heard).</summary>
    public const int LatencyFrames = LookAheadLimiter.LookAheadFrames;

    /// <summary>Loops and generators fade in over this long when they start; every stop fades out over <see cref="StopFadeSeconds"/>.</summary>
    public const float StartFadeSeconds = AudioVoice.StartFadeSeconds;

    public const float StopFadeSeconds = AudioVoice.StopFadeSeconds;

    // Mixing runs in blocks of this many frames so the scratch buffers have a fixed size.
    private const int BlockFrames = 1024;
    private const int BusCount = 6;

    // How quickly a source's approach speed is believed (seconds); positions arrive once a frame.
    private const float RadialSmoothingSeconds = 0.08f;

    private readonly VoicePool _voices;
    private readonly float[][] _busBlocks = new float[BusCount][];
    private readonly float[] _busLevels = new float[BusCount];
    private readonly float[] _generatorScratch = new float[BlockFrames];
    private readonly float[] _primer = new float[LookAheadLimiter.LookAheadFrames * 2];
    private readonly TunnelReverb _reverb;
    private readonly LookAheadLimiter _limiter;
    private SmoothedGain _master = new(1f);
    private SmoothedGain _reverbSend = new(0f);
    private bool _primed;

    public AudioMixer(int sampleRate = DefaultSampleRate, int voiceCount = DefaultVoiceCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _voices = new VoicePool(voiceCount);
        _reverb = new TunnelReverb(sampleRate);
        _limiter = new LookAheadLimiter(sampleRate);
        for (int i = 0; i < BusCount; i++)
        {
            _busBlocks[i] = new float[BlockFrames * 2];
            _busLevels[i] = 1f;
        }

        Music = new AudioBusChannel(AudioBus.Music, sampleRate);
        Effects = new AudioBusChannel(AudioBus.Effects, sampleRate);
        Ui = new AudioBusChannel(AudioBus.Ui, sampleRate);
    }

    public int SampleRate { get; }

    public int VoiceCapacity => _voices.Capacity;

    /// <summary>Voices playing (a voice fading out after a stop no longer counts).</summary>
    public int ActiveVoiceCount => _voices.ActiveCount;

    /// <summary>The player's music volume, mute and fades.</summary>
    public AudioBusChannel Music { get; }

    /// <summary>The player's effects volume, mute and the pause fade: the engine, traffic, effects and ambience buses.</summary>
    public AudioBusChannel Effects { get; }

    /// <summary>Menu sounds: the effects volume and mute, but no pause fade (a pause menu's clicks are heard).</summary>
    public AudioBusChannel Ui { get; }

    /// <summary>Volume applied after all buses, 0..1.</summary>
    public float MasterVolume
    {
        get => _master.Target;
        set => _master.Target = AudioGain.Clamp01(value);
    }

    /// <summary>How much of the world's sound (engine, traffic, effects) goes through the reverb, 0..1 (a tunnel raises it).</summary>
    public float ReverbAmount
    {
        get => _reverbSend.Target;
        set => _reverbSend.Target = AudioGain.Clamp01(value);
    }

    /// <summary>Highest level the master lets through (linear); louder sums are turned down ahead of time, never clipped.</summary>
    public float LimiterCeiling
    {
        get => _limiter.Ceiling;
        set => _limiter.Ceiling = Math.Clamp(float.IsNaN(value) ? 1f : value, 0.05f, 1f);
    }

    /// <summary>Gain the limiter applied to the last frame mixed (1 = untouched).</summary>
    public float LimiterGain => _limiter.CurrentGain;

    /// <summary>Where the finished mix also goes (the <c>--record-audio</c> file); null for none.</summary>
    public IMixCapture? Capture { get; set; }

    /// <summary>Frames computed by <see cref="Mix"/> and passed over by <see cref="Skip"/> so far.</summary>
    public long FramesMixed { get; private set; }

    public long FramesSkipped { get; private set; }

    public Vector3 ListenerPosition { get; set; }

    /// <summary>The listener's right-hand direction; positioned sounds pan along it. Need not be unit length.</summary>
    public Vector3 ListenerRight { get; set; } = Vector3.UnitX;

    /// <summary>The channel whose volume, mute and fade act on <paramref name="bus"/>.</summary>
    public AudioBusChannel GetBus(AudioBus bus) => bus switch
    {
        AudioBus.Music => Music,
        AudioBus.Ui => Ui,
        _ => Effects,
    };

    /// <summary>The fixed level of one bus in the mix (gain staging), linear; 1 unless the game sets it.</summary>
    public float GetBusLevel(AudioBus bus) => (uint)bus < BusCount ? _busLevels[(int)bus] : 0f;

    public void SetBusLevel(AudioBus bus, float level)
    {
        if ((uint)bus < BusCount && float.IsFinite(level))
        {
            _busLevels[(int)bus] = Math.Clamp(level, 0f, 4f);
        }
    }

    public VoiceHandle Play(AudioClip clip, AudioBus bus, float volume = 1f, float pitch = 1f, bool loop = false, float pan = 0f)
    {
        AudioVoice? voice = StartClip(clip, bus, volume, pitch, loop, pan);
        return voice?.Handle ?? VoiceHandle.None;
    }

    /// <summary>Plays a clip at a point in the world; it fades out linearly to silence at <paramref name="maxDistance"/>.</summary>
    public VoiceHandle Play(AudioClip clip, AudioBus bus, Vector3 position, float maxDistance, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        AudioVoice? voice = StartClip(clip, bus, volume, pitch, loop, 0f);
        if (voice is null)
        {
            return VoiceHandle.None;
        }

        voice.MakePositional(position, maxDistance);
        return voice.Handle;
    }

    /// <summary>Plays a generator until stopped. Generators are never stolen for other sounds.</summary>
    public VoiceHandle Play(IAudioGenerator generator, AudioBus bus, float volume = 1f)
    {
        if (generator is null)
        {
            return VoiceHandle.None;
        }

        // Played again while its last voice fades out: that voice comes back, so one generator never renders twice.
        for (int i = 0; i < _voices.SlotCount; i++)
        {
            AudioVoice old = _voices[i];
            if (old.Active && old.Generator == generator)
            {
                if (old.Releasing)
                {
                    old.Revive(_voices.NextStartOrder(), bus, AudioGain.Clamp01(volume));
                }

                return old.Handle;
            }
        }

        AudioVoice? voice = _voices.Acquire();
        if (voice is null)
        {
            return VoiceHandle.None;
        }

        voice.StartGenerator(_voices.NextStartOrder(), generator, bus, AudioGain.Clamp01(volume));
        return voice.Handle;
    }

    public void SetVolume(VoiceHandle handle, float volume)
    {
        AudioVoice? voice = _voices.Resolve(handle);
        if (voice is not null)
        {
            voice.Volume = AudioGain.Clamp01(volume);
        }
    }

    /// <summary>Playback rate of a clip voice (2 = an octave up and half as long). Generators ignore it.</summary>
    public void SetPitch(VoiceHandle handle, float pitch)
    {
        AudioVoice? voice = _voices.Resolve(handle);
        if (voice is not null && voice.Clip is not null)
        {
            voice.Pitch = AudioGain.ClampPitch(pitch);
        }
    }

    /// <summary>Pan of a non-positioned voice, -1 (left) to 1 (right). Positioned voices pan from the listener.</summary>
    public void SetPan(VoiceHandle handle, float pan)
    {
        AudioVoice? voice = _voices.Resolve(handle);
        if (voice is not null)
        {
            voice.Pan = AudioGain.ClampPan(pan);
        }
    }

    /// <summary>Moves a positioned voice (a passing car); does nothing to a voice that was not played at a position.</summary>
    public void SetPosition(VoiceHandle handle, Vector3 position)
    {
        AudioVoice? voice = _voices.Resolve(handle);
        if (voice is not null && voice.IsPositional)
        {
            voice.WorldPosition = position;
        }
    }

    /// <summary>The doppler pitch a positioned voice is heard at now (1 for any other voice).</summary>
    public float GetDopplerPitch(VoiceHandle handle) => _voices.Resolve(handle)?.DopplerPitch ?? 1f;

    /// <summary>Fades the voice out over a few milliseconds; its handle stops matching at once.</summary>
    public void Stop(VoiceHandle handle) => _voices.Resolve(handle)?.Stop();

    public bool IsPlaying(VoiceHandle handle) => _voices.Resolve(handle) is not null;

    /// <summary>True while some voice still renders <paramref name="generator"/>, a stopped one fading out included.</summary>
    public bool IsSounding(IAudioGenerator generator)
    {
        for (int i = 0; i < _voices.SlotCount; i++)
        {
            if (_voices[i].Active && _voices[i].Generator == generator)
            {
                return true;
            }
        }

        return false;
    }

    public void StopAll()
    {
        for (int i = 0; i < _voices.SlotCount; i++)
        {
            _voices[i].Stop();
        }
    }

    public void StopBus(AudioBus bus)
    {
        for (int i = 0; i < _voices.SlotCount; i++)
        {
            AudioVoice voice = _voices[i];
            if (voice.Active && voice.Bus == bus)
            {
                voice.Stop();
            }
        }
    }

    /// <summary>
    /// Renders the next frames into <paramref name="stereoInterleaved"/> (left, right, left, ...), advancing voices
    /// and fades by that much audio. Returns the number of frames written; an odd trailing sample is set to zero.
    /// </summary>
    public int Mix(Span<float> stereoInterleaved)
    {
        if (!_primed)
        {
            // The limiter looks ahead: fill its delay line once, so the output lines up with the voices' time.
            _primed = true;
            MixBlock(_primer, LookAheadLimiter.LookAheadFrames);
        }

        int frames = stereoInterleaved.Length / 2;
        for (int done = 0; done < frames;)
        {
            int count = Math.Min(BlockFrames, frames - done);
            MixBlock(stereoInterleaved.Slice(done * 2, count * 2), count);
            done += count;
        }

        if ((stereoInterleaved.Length & 1) != 0)
        {
            stereoInterleaved[^1] = 0f;
        }

        FramesMixed += frames;
        Capture?.Write(stereoInterleaved[..(frames * 2)], SampleRate);
        return frames;
    }

    /// <summary>
    /// Nobody listens: moves every voice, fade and generator on by <paramref name="frames"/> as if mixed, without
    /// computing a sample. Voices end, loops wrap and fades finish exactly when mixing would have done so.
    /// </summary>
    public void Skip(int frames)
    {
        if (frames <= 0)
        {
            return;
        }

        if (!_primed)
        {
            // Keep the voices exactly where a mixed run's would be: as far ahead as the limiter looks.
            _primed = true;
            frames += LookAheadLimiter.LookAheadFrames;
        }

        Vector3 right = UnitRight();
        for (int i = 0; i < _voices.SlotCount; i++)
        {
            AudioVoice voice = _voices[i];
            if (voice.Active)
            {
                UpdateControls(voice, right, frames);
                voice.Skip(frames, SampleRate);
            }
        }

        Music.Skip(frames);
        Effects.Skip(frames);
        Ui.Skip(frames);
        _master.Current = _master.Target;
        _reverbSend.Current = _reverbSend.Target;
        FramesSkipped += frames;
    }

    private AudioVoice? StartClip(AudioClip clip, AudioBus bus, float volume, float pitch, bool loop, float pan)
    {
        if (clip is null || clip.SampleCount == 0)
        {
            return null;
        }

        AudioVoice? voice = _voices.Acquire();
        voice?.StartClip(
            _voices.NextStartOrder(),
            clip,
            bus,
            AudioGain.Clamp01(volume),
            AudioGain.ClampPitch(pitch),
            loop,
            AudioGain.ClampPan(pan));
        return voice;
    }

    private void MixBlock(Span<float> output, int frames)
    {
        int samples = frames * 2;
        for (int b = 0; b < BusCount; b++)
        {
            _busBlocks[b].AsSpan(0, samples).Clear();
        }

        RenderVoices(frames);

        float[] music = _busBlocks[(int)AudioBus.Music];
        float[] effects = _busBlocks[(int)AudioBus.Effects];
        float[] engine = _busBlocks[(int)AudioBus.Engine];
        float[] traffic = _busBlocks[(int)AudioBus.Traffic];
        float[] ambience = _busBlocks[(int)AudioBus.Ambience];
        float[] ui = _busBlocks[(int)AudioBus.Ui];
        float musicLevel = _busLevels[(int)AudioBus.Music];
        float effectsLevel = _busLevels[(int)AudioBus.Effects];
        float engineLevel = _busLevels[(int)AudioBus.Engine];
        float trafficLevel = _busLevels[(int)AudioBus.Traffic];
        float ambienceLevel = _busLevels[(int)AudioBus.Ambience];
        float uiLevel = _busLevels[(int)AudioBus.Ui];

        for (int f = 0; f < frames; f++)
        {
            int l = 2 * f;
            int r = l + 1;
            float musicGain = Music.NextFrameGain() * musicLevel;
            float worldGain = Effects.NextFrameGain();
            float uiGain = Ui.NextFrameGain() * uiLevel;
            float master = _master.Next();
            float send = _reverbSend.Next();

            float worldLeft = ((effects[l] * effectsLevel) + (engine[l] * engineLevel) + (traffic[l] * trafficLevel)) * worldGain;
            float worldRight = ((effects[r] * effectsLevel) + (engine[r] * engineLevel) + (traffic[r] * trafficLevel)) * worldGain;
            float wet = send > 0f || _reverb.IsRinging ? _reverb.Process((worldLeft + worldRight) * 0.5f * send) : 0f;
            float ambienceGain = ambienceLevel * worldGain;

            float left = (worldLeft + wet + (ambience[l] * ambienceGain) + (music[l] * musicGain) + (ui[l] * uiGain)) * master;
            float right = (worldRight + wet + (ambience[r] * ambienceGain) + (music[r] * musicGain) + (ui[r] * uiGain)) * master;
            _limiter.Process(left, right, out output[l], out output[r]);
        }
    }

    private void RenderVoices(int frames)
    {
        Vector3 right = UnitRight();
        for (int i = 0; i < _voices.SlotCount; i++)
        {
            AudioVoice voice = _voices[i];
            if (!voice.Active)
            {
                continue;
            }

            UpdateControls(voice, right, frames);
            int bus = (uint)voice.Bus < BusCount ? (int)voice.Bus : (int)AudioBus.Effects;
            voice.RenderInto(_busBlocks[bus], frames, SampleRate, _generatorScratch);
        }
    }

    /// <summary>Gains, pan, air filtering and doppler of one voice for the next <paramref name="frames"/>.</summary>
    private void UpdateControls(AudioVoice voice, Vector3 right, int frames)
    {
        float gain = voice.Volume;
        float pan = voice.Pan;
        if (voice.IsPositional)
        {
            SpatialAudio.Evaluate(ListenerPosition, right, voice.WorldPosition, voice.MaxDistance, out float attenuation, out pan, out float distance);
            gain *= attenuation;
            voice.LowPass = SpatialAudio.LowPassFor(distance, voice.MaxDistance, SampleRate);
            if (voice.LastDistance >= 0f)
            {
                float seconds = frames / (float)SampleRate;
                float speed = Math.Clamp((distance - voice.LastDistance) / seconds, -SpatialAudio.MaxRadialSpeed, SpatialAudio.MaxRadialSpeed);
                float blend = 1f - MathF.Exp(-seconds / RadialSmoothingSeconds);
                voice.RadialSpeed += (speed - voice.RadialSpeed) * blend;
            }

            voice.LastDistance = distance;
            voice.DopplerPitch = SpatialAudio.DopplerPitch(voice.RadialSpeed);
        }

        PanLaw.Gains(pan, out float leftGain, out float rightGain);
        voice.SetTargetGains(gain * leftGain, gain * rightGain);
    }

    private Vector3 UnitRight()
    {
        Vector3 listenerRight = ListenerRight;
        float rightLength = listenerRight.Length();
        return float.IsFinite(rightLength) && rightLength > 1e-6f ? listenerRight / rightLength : Vector3.Zero;
    }
}
