using System.Runtime.CompilerServices;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Audio.Music;

/// <summary>
/// The music voice: plays looping clips on two decks and cross-fades between them in sample time, so a change of
/// track (or a fade to silence) lasts exactly as long as asked, whatever the frame rate. Allocates nothing while
/// it plays.
/// </summary>
internal sealed class MusicPlayer : IAudioGenerator
{
    private readonly Deck _a = new();
    private readonly Deck _b = new();
    private readonly int _sampleRate;

    public MusicPlayer(int sampleRate)
    {
        _sampleRate = sampleRate;
    }

    /// <summary>The clip fading in or playing (null when fading out or silent).</summary>
    public AudioClip? Current => _a.Target > 0f ? _a.Clip : _b.Target > 0f ? _b.Clip : null;

    public bool IsSilent => _a.Clip is null && _b.Clip is null;

    /// <summary>Fades <paramref name="clip"/> in (from its start unless it is already playing) and the other deck out.</summary>
    public void Play(AudioClip clip, float fadeSeconds)
    {
        if (clip.SampleCount == 0)
        {
            return;
        }

        float step = Step(fadeSeconds);
        // A deck already on this clip carries on, unless it is fading out (then the track starts again).
        Deck incoming = _a.Clip == clip && _a.Target > 0f ? _a
            : _b.Clip == clip && _b.Target > 0f ? _b
            : _a.Clip is null ? _a
            : _b.Clip is null ? _b
            : Quieter();
        Deck outgoing = incoming == _a ? _b : _a;
        if (incoming.Clip != clip)
        {
            incoming.Load(clip);
        }

        incoming.FadeTo(1f, step);
        outgoing.FadeTo(0f, step);
    }

    public void Stop(float fadeSeconds)
    {
        float step = Step(fadeSeconds);
        _a.FadeTo(0f, step);
        _b.FadeTo(0f, step);
    }

    /// <summary>Forgets both decks at once (the voice was stopped from outside).</summary>
    public void Reset()
    {
        _a.Unload();
        _b.Unload();
    }

    public void Render(Span<float> mono, int sampleRate)
    {
        mono.Clear();
        _a.AddInto(mono);
        _b.AddInto(mono);
    }

    public void Skip(int frames, int sampleRate)
    {
        _a.Skip(frames);
        _b.Skip(frames);
    }

    private Deck Quieter() => _a.Gain <= _b.Gain ? _a : _b;

    private float Step(float fadeSeconds)
        => float.IsFinite(fadeSeconds) && fadeSeconds > 0f ? 1f / (fadeSeconds * _sampleRate) : 1f;

    private sealed class Deck
    {
        private int _position;
        private float _step = 1f;

        public AudioClip? Clip { get; private set; }

        public float Gain { get; private set; }

        public float Target { get; private set; }

        public void Load(AudioClip clip)
        {
            Clip = clip;
            _position = 0;
            Gain = 0f;
        }

        public void Unload()
        {
            Clip = null;
            Gain = 0f;
            Target = 0f;
        }

        public void FadeTo(float target, float step)
        {
            Target = target;
            _step = step;
        }

        public void Skip(int frames)
        {
            if (Clip is null || frames <= 0)
            {
                return;
            }

            _position = (int)((_position + (long)frames) % Clip.SampleCount);
            if (Gain != Target)
            {
                float change = _step * frames;
                Gain = Gain < Target ? MathF.Min(Target, Gain + change) : MathF.Max(Target, Gain - change);
            }

            if (Gain <= 0f && Target <= 0f)
            {
                Unload();
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void AddInto(Span<float> mono)
        {
            if (Clip is null)
            {
                return;
            }

            ReadOnlySpan<float> data = Clip.Samples;
            int position = _position;
            float gain = Gain;
            for (int i = 0; i < mono.Length; i++)
            {
                if (gain != Target)
                {
                    gain = gain < Target ? MathF.Min(Target, gain + _step) : MathF.Max(Target, gain - _step);
                }

                mono[i] += data[position] * gain;
                if (++position == data.Length)
                {
                    position = 0;
                }
            }

            _position = position;
            Gain = gain;
            if (gain <= 0f && Target <= 0f)
            {
                Unload();
            }
        }
    }
}
