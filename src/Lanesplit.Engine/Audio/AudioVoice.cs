using System.Numerics;

namespace Lanesplit.Engine.Audio;

/// <summary>
/// One slot of the mixer's voice pool: a clip or generator being played, with its own gains, read position and fade.
/// Loops and generators fade in over <see cref="StartFadeSeconds"/>; every stop fades out over
/// <see cref="StopFadeSeconds"/> before the slot is free, so nothing starts or ends on a click.
/// </summary>
internal sealed class AudioVoice
{
    public const float StartFadeSeconds = 0.005f;
    public const float StopFadeSeconds = 0.012f;

    private bool _snapGains;
    private SmoothedGain _left;
    private SmoothedGain _right;
    private float _fade;
    private float _fadeTarget;
    private float _fadeSeconds;
    private float _lowPassState;

    public AudioVoice(int slot)
    {
        Slot = slot;
    }

    public int Slot { get; }

    public int Generation { get; private set; }

    /// <summary>Rendering: playing, or fading out after a stop.</summary>
    public bool Active { get; private set; }

    /// <summary>Stopped and fading out: no handle reaches it any more, and it ends by itself.</summary>
    public bool Releasing { get; private set; }

    /// <summary>Order of starting, used to find the oldest voice when the pool is full.</summary>
    public long StartOrder { get; private set; }

    public AudioBus Bus { get; private set; }

    public AudioClip? Clip { get; private set; }

    public IAudioGenerator? Generator { get; private set; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    /// <summary>Pitch change from the source's motion towards or away from the listener (clips only).</summary>
    public float DopplerPitch { get; set; } = 1f;

    /// <summary>One-pole low-pass coefficient, 1 = open: distance takes the highs off a far source.</summary>
    public float LowPass { get; set; } = 1f;

    public float Pan { get; set; }

    public bool Loop { get; private set; }

    public bool IsPositional { get; private set; }

    public Vector3 WorldPosition { get; set; }

    public float MaxDistance { get; private set; }

    /// <summary>Distance at the last mix, for the doppler; negative before the first.</summary>
    public float LastDistance { get; set; } = -1f;

    /// <summary>Smoothed speed away from the listener, m/s (negative: coming closer).</summary>
    public float RadialSpeed { get; set; }

    /// <summary>Read position in clip samples.</summary>
    public double Position { get; private set; }

    /// <summary>One-shot clips may be cut for a new sound; loops and generators (music, engine) never are.</summary>
    public bool IsStealable => Active && (Releasing || (Clip is not null && !Loop));

    /// <summary>Reachable through a handle: playing and not stopped.</summary>
    public bool IsPlaying => Active && !Releasing;

    public VoiceHandle Handle => new(Slot, Generation);

    public void StartClip(long startOrder, AudioClip clip, AudioBus bus, float volume, float pitch, bool loop, float pan)
    {
        Begin(startOrder, bus, volume, pan, fadeIn: loop);
        Clip = clip;
        Pitch = pitch;
        Loop = loop;
    }

    public void StartGenerator(long startOrder, IAudioGenerator generator, AudioBus bus, float volume)
    {
        Begin(startOrder, bus, volume, 0f, fadeIn: true);
        Generator = generator;
        Pitch = 1f;
        Loop = true;
    }

    /// <summary>A generator played again while its old voice still fades out: that voice comes back instead.</summary>
    public void Revive(long startOrder, AudioBus bus, float volume)
    {
        Generation = Generation == int.MaxValue ? 1 : Generation + 1;
        Releasing = false;
        StartOrder = startOrder;
        Bus = bus;
        Volume = volume;
        _fadeTarget = 1f;
        _fadeSeconds = StartFadeSeconds;
    }

    public void MakePositional(Vector3 position, float maxDistance)
    {
        IsPositional = true;
        WorldPosition = position;
        MaxDistance = maxDistance;
    }

    /// <summary>Fades out and frees the slot when silent; handles stop matching at once.</summary>
    public void Stop()
    {
        if (!Active || Releasing)
        {
            return;
        }

        Releasing = true;
        _fadeTarget = 0f;
        _fadeSeconds = StopFadeSeconds;
    }

    /// <summary>Ends at once (the slot is taken for another sound, or the fade-out has finished).</summary>
    public void Cut()
    {
        Active = false;
        Releasing = false;
        Clip = null;
        Generator = null;
    }

    /// <summary>Sets the gains this block should reach; a new voice starts at them instead of ramping up.</summary>
    public void SetTargetGains(float left, float right)
    {
        if (_snapGains)
        {
            _left.Snap(left);
            _right.Snap(right);
            _snapGains = false;
            return;
        }

        _left.Target = left;
        _right.Target = right;
    }

    /// <summary>Adds this voice's next <paramref name="frames"/> frames into <paramref name="stereo"/>.</summary>
    public void RenderInto(Span<float> stereo, int frames, int mixRate, float[] generatorScratch)
    {
        Span<float> mono = generatorScratch.AsSpan(0, frames);
        int produced;
        if (Generator is not null)
        {
            mono.Clear();
            Generator.Render(mono, mixRate);
            produced = frames;
        }
        else if (Clip is not null)
        {
            produced = ReadClip(mono, mixRate);
        }
        else
        {
            return;
        }

        float fadeStep = FadeStep(mixRate);
        float lowPass = LowPass;
        float state = _lowPassState;
        for (int f = 0; f < produced; f++)
        {
            float sample = mono[f];
            if (!float.IsFinite(sample))
            {
                sample = 0f;
            }

            if (lowPass < 1f)
            {
                state += (sample - state) * lowPass;
                sample = state;
            }

            sample *= NextFade(fadeStep);
            stereo[2 * f] += sample * _left.Next();
            stereo[(2 * f) + 1] += sample * _right.Next();
        }

        _lowPassState = float.IsFinite(state) && MathF.Abs(state) > 1e-20f ? state : 0f;
        FinishBlock(produced < frames);
    }

    /// <summary>The silent path: moves the read position, the fade and the generator on without computing a sample.</summary>
    public void Skip(int frames, int mixRate)
    {
        bool ended = false;
        if (Generator is not null)
        {
            Generator.Skip(frames, mixRate);
        }
        else if (Clip is not null)
        {
            double step = Step(mixRate);
            double position = Position + (step * frames);
            int length = Clip.SampleCount;
            if (position >= length)
            {
                if (Loop)
                {
                    position %= length;
                }
                else
                {
                    ended = true;
                }
            }

            Position = position;
        }

        if (_fade != _fadeTarget)
        {
            float step = FadeStep(mixRate) * frames;
            _fade = _fade < _fadeTarget ? MathF.Min(_fadeTarget, _fade + step) : MathF.Max(_fadeTarget, _fade - step);
        }

        _left.Current = _left.Target;
        _right.Current = _right.Target;
        _snapGains = false;
        FinishBlock(ended);
    }

    private void Begin(long startOrder, AudioBus bus, float volume, float pan, bool fadeIn)
    {
        Generation = Generation == int.MaxValue ? 1 : Generation + 1;
        Active = true;
        Releasing = false;
        StartOrder = startOrder;
        Bus = bus;
        Volume = volume;
        Pan = pan;
        Position = 0;
        IsPositional = false;
        WorldPosition = Vector3.Zero;
        MaxDistance = 0f;
        LastDistance = -1f;
        RadialSpeed = 0f;
        DopplerPitch = 1f;
        LowPass = 1f;
        _lowPassState = 0f;
        _snapGains = true;
        _fade = fadeIn ? 0f : 1f;
        _fadeTarget = 1f;
        _fadeSeconds = StartFadeSeconds;
        Clip = null;
        Generator = null;
    }

    private double Step(int mixRate) => Clip!.SampleRate * (double)Pitch * DopplerPitch / mixRate;

    private float FadeStep(int mixRate) => 1f / MathF.Max(1f, _fadeSeconds * mixRate);

    private float NextFade(float step)
    {
        if (_fade != _fadeTarget)
        {
            _fade = _fade < _fadeTarget ? MathF.Min(_fadeTarget, _fade + step) : MathF.Max(_fadeTarget, _fade - step);
        }

        return _fade;
    }

    /// <summary>Reads (and resamples) the clip into <paramref name="mono"/>; returns how many frames it had left.</summary>
    private int ReadClip(Span<float> mono, int mixRate)
    {
        float[] data = Clip!.Data;
        int length = data.Length;
        double step = Step(mixRate);
        double position = Position;
        int f = 0;
        for (; f < mono.Length; f++)
        {
            if (position >= length)
            {
                if (!Loop)
                {
                    break;
                }

                position %= length;
            }

            int index = (int)position;
            float fraction = (float)(position - index);
            float current = data[index];
            int nextIndex = index + 1;
            float next = nextIndex < length ? data[nextIndex] : Loop ? data[0] : 0f;
            mono[f] = current + ((next - current) * fraction);
            position += step;
        }

        Position = position;
        return f;
    }

    private void FinishBlock(bool sourceEnded)
    {
        // Ending here rather than on the next block lets IsPlaying turn false as soon as the last sample is mixed.
        if (sourceEnded || (Clip is not null && !Loop && Position >= Clip.SampleCount) || (Releasing && _fade <= 0f))
        {
            Cut();
        }
    }
}
