using System.Numerics;

namespace Lanesplit.Engine.Audio;

/// <summary>
/// The engine's audio: every sound is mixed here in software and a backend only pulls the finished stereo PCM,
/// so a silent run, a test recording and a real device hear exactly the same thing. Playing and mixing allocate
/// nothing. Not thread-safe: the host calls it from the game thread (the backend's Pump).
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;
    public const int DefaultVoiceCount = 48;

    // Mixing runs in blocks of this many frames so the scratch buffers have a fixed size.
    private const int BlockFrames = 1024;

    private readonly VoicePool _voices;
    private readonly float[] _musicBlock = new float[BlockFrames * 2];
    private readonly float[] _effectsBlock = new float[BlockFrames * 2];
    private readonly float[] _generatorScratch = new float[BlockFrames];
    private readonly TunnelReverb _reverb;
    private SmoothedGain _master = new(1f);
    private SmoothedGain _reverbSend = new(0f);

    public AudioMixer(int sampleRate = DefaultSampleRate, int voiceCount = DefaultVoiceCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _voices = new VoicePool(voiceCount);
        _reverb = new TunnelReverb(sampleRate);
        Music = new AudioBusChannel(AudioBus.Music, sampleRate);
        Effects = new AudioBusChannel(AudioBus.Effects, sampleRate);
    }

    public int SampleRate { get; }

    public int VoiceCapacity => _voices.Capacity;

    public int ActiveVoiceCount => _voices.ActiveCount;

    public AudioBusChannel Music { get; }

    public AudioBusChannel Effects { get; }

    /// <summary>Volume applied after both buses, 0..1.</summary>
    public float MasterVolume
    {
        get => _master.Target;
        set => _master.Target = AudioGain.Clamp01(value);
    }

    /// <summary>How much of the effects bus goes through the reverb, 0..1 (a tunnel raises it).</summary>
    public float ReverbAmount
    {
        get => _reverbSend.Target;
        set => _reverbSend.Target = AudioGain.Clamp01(value);
    }

    public Vector3 ListenerPosition { get; set; }

    /// <summary>The listener's right-hand direction; positioned sounds pan along it. Need not be unit length.</summary>
    public Vector3 ListenerRight { get; set; } = Vector3.UnitX;

    public AudioBusChannel GetBus(AudioBus bus) => bus == AudioBus.Music ? Music : Effects;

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

    public void Stop(VoiceHandle handle) => _voices.Resolve(handle)?.Stop();

    public bool IsPlaying(VoiceHandle handle) => _voices.Resolve(handle) is not null;

    public void StopAll()
    {
        for (int i = 0; i < _voices.Capacity; i++)
        {
            _voices[i].Stop();
        }
    }

    public void StopBus(AudioBus bus)
    {
        for (int i = 0; i < _voices.Capacity; i++)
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

        return frames;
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
        Span<float> music = _musicBlock.AsSpan(0, frames * 2);
        Span<float> effects = _effectsBlock.AsSpan(0, frames * 2);
        music.Clear();
        effects.Clear();
        RenderVoices(music, effects, frames);

        for (int f = 0; f < frames; f++)
        {
            int l = 2 * f;
            int r = l + 1;
            float musicGain = Music.NextFrameGain();
            float effectsGain = Effects.NextFrameGain();
            float master = _master.Next();
            float send = _reverbSend.Next();
            float effectsLeft = effects[l] * effectsGain;
            float effectsRight = effects[r] * effectsGain;
            float wet = _reverb.Process((effectsLeft + effectsRight) * 0.5f * send);
            output[l] = SoftClipper.Apply(((music[l] * musicGain) + effectsLeft + wet) * master);
            output[r] = SoftClipper.Apply(((music[r] * musicGain) + effectsRight + wet) * master);
        }
    }

    private void RenderVoices(Span<float> music, Span<float> effects, int frames)
    {
        Vector3 listenerRight = ListenerRight;
        float rightLength = listenerRight.Length();
        Vector3 right = float.IsFinite(rightLength) && rightLength > 1e-6f ? listenerRight / rightLength : Vector3.Zero;

        for (int i = 0; i < _voices.Capacity; i++)
        {
            AudioVoice voice = _voices[i];
            if (!voice.Active)
            {
                continue;
            }

            float gain = voice.Volume;
            float pan = voice.Pan;
            if (voice.IsPositional)
            {
                SpatialAudio.Evaluate(ListenerPosition, right, voice.WorldPosition, voice.MaxDistance, out float attenuation, out pan);
                gain *= attenuation;
            }

            PanLaw.Gains(pan, out float leftGain, out float rightGain);
            voice.SetTargetGains(gain * leftGain, gain * rightGain);
            voice.RenderInto(voice.Bus == AudioBus.Music ? music : effects, frames, SampleRate, _generatorScratch);
        }
    }
}
