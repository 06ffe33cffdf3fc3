using System.Numerics;

namespace Lanesplit.Engine.Audio;

/// <summary>One slot of the mixer's voice pool: a clip or generator being played, with its own gains and read position.</summary>
internal sealed class AudioVoice
{
    private bool _snapGains;
    private SmoothedGain _left;
    private SmoothedGain _right;

    public AudioVoice(int slot)
    {
        Slot = slot;
    }

    public int Slot { get; }

    public int Generation { get; private set; }

    public bool Active { get; private set; }

    /// <summary>Order of starting, used to find the oldest voice when the pool is full.</summary>
    public long StartOrder { get; private set; }

    public AudioBus Bus { get; private set; }

    public AudioClip? Clip { get; private set; }

    public IAudioGenerator? Generator { get; private set; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public float Pan { get; set; }

    public bool Loop { get; private set; }

    public bool IsPositional { get; private set; }

    public Vector3 WorldPosition { get; set; }

    public float MaxDistance { get; private set; }

    /// <summary>Read position in clip samples.</summary>
    public double Position { get; private set; }

    /// <summary>One-shot clips may be cut for a new sound; loops and generators (music, engine) never are.</summary>
    public bool IsStealable => Active && Clip is not null && !Loop;

    public VoiceHandle Handle => new(Slot, Generation);

    public void StartClip(long startOrder, AudioClip clip, AudioBus bus, float volume, float pitch, bool loop, float pan)
    {
        Begin(startOrder, bus, volume, pan);
        Clip = clip;
        Pitch = pitch;
        Loop = loop;
    }

    public void StartGenerator(long startOrder, IAudioGenerator generator, AudioBus bus, float volume)
    {
        Begin(startOrder, bus, volume, 0f);
        Generator = generator;
        Pitch = 1f;
        Loop = true;
    }

    public void MakePositional(Vector3 position, float maxDistance)
    {
        IsPositional = true;
        WorldPosition = position;
        MaxDistance = maxDistance;
    }

    public void Stop()
    {
        Active = false;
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
        if (Generator is not null)
        {
            RenderGenerator(stereo, frames, mixRate, generatorScratch);
        }
        else if (Clip is not null)
        {
            RenderClip(stereo, frames, mixRate);
        }
    }

    private void Begin(long startOrder, AudioBus bus, float volume, float pan)
    {
        Generation = Generation == int.MaxValue ? 1 : Generation + 1;
        Active = true;
        StartOrder = startOrder;
        Bus = bus;
        Volume = volume;
        Pan = pan;
        Position = 0;
        IsPositional = false;
        WorldPosition = Vector3.Zero;
        MaxDistance = 0f;
        _snapGains = true;
        Clip = null;
        Generator = null;
    }

    private void RenderClip(Span<float> stereo, int frames, int mixRate)
    {
        float[] data = Clip!.Data;
        int length = data.Length;
        double step = Clip.SampleRate * (double)Pitch / mixRate;
        double position = Position;
        for (int f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!Loop)
                {
                    Stop();
                    return;
                }

                position %= length;
            }

            int index = (int)position;
            float fraction = (float)(position - index);
            float current = data[index];
            int nextIndex = index + 1;
            float next = nextIndex < length ? data[nextIndex] : Loop ? data[0] : 0f;
            float sample = current + ((next - current) * fraction);
            stereo[2 * f] += sample * _left.Next();
            stereo[(2 * f) + 1] += sample * _right.Next();
            position += step;
        }

        Position = position;

        // Ending here rather than on the next block lets IsPlaying turn false as soon as the last sample is mixed.
        if (!Loop && position >= length)
        {
            Stop();
        }
    }

    private void RenderGenerator(Span<float> stereo, int frames, int mixRate, float[] generatorScratch)
    {
        Span<float> mono = generatorScratch.AsSpan(0, frames);
        mono.Clear();
        Generator!.Render(mono, mixRate);
        for (int f = 0; f < frames; f++)
        {
            float sample = mono[f];
            if (!float.IsFinite(sample))
            {
                sample = 0f;
            }

            stereo[2 * f] += sample * _left.Next();
            stereo[(2 * f) + 1] += sample * _right.Next();
        }
    }
}
