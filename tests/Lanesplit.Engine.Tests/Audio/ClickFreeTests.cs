/*
 * Runs a 220 Hz tone through a two-voice mixer, triggers one event in the middle of the recording,
 * and measures the largest jump left in the output. Both pumps go to the same recorder, so the
 * samples before, during and after the event form one unbroken signal. Clips come from Tone and
 * live sound from SineGenerator, both smooth by construction, which leaves the mixer as the source
 * of a larger step. LargestStep then reduces the recording to one number that is held against
 * ToneStep.
 */
using System.Numerics;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

/// <summary>
/// A click is a jump between neighbouring samples far larger than the sound itself makes. A 220 Hz tone at 0.5 never
/// steps more than about 0.016 from one sample to the next; cutting it dead can step by 0.5. Every start, stop, pause,
/// mute and clear-out must stay near the tone's own steps.
/// </summary>
public sealed class ClickFreeTests
{
    private const float Amplitude = 0.5f;
    private const float Hz = 220f;
    /// <summary>
    /// Steepest slope of the sine, amplitude × 2π × frequency / rate, reached at its zero
    /// crossings: 0.5 × 6.283 × 220 / 44100 ≈ 0.0157.
    /// </summary>
    private static readonly float ToneStep = Amplitude * MathF.Tau * Hz / TestAudio.Rate;

    public enum Event
    {
        StartLoop,
        StopLoop,
        StopAll,
        StopBus,
        PauseFade,
        Mute,
        Unmute,
        StartGenerator,
        StopGenerator,
        StealForNewSound,
        PositionJump,
    }

    [Theory]
    [InlineData(Event.StartLoop)]
    [InlineData(Event.StopLoop)]
    [InlineData(Event.StopAll)]
    [InlineData(Event.StopBus)]
    [InlineData(Event.PauseFade)]
    [InlineData(Event.Mute)]
    [InlineData(Event.Unmute)]
    [InlineData(Event.StartGenerator)]
    [InlineData(Event.StopGenerator)]
    [InlineData(Event.StealForNewSound)]
    [InlineData(Event.PositionJump)]
    public void Nothing_that_starts_or_stops_a_sound_clicks(Event what)
    {
        var mixer = new AudioMixer(voiceCount: 2);
        var recorder = new RecordingAudioBackend(2);
        AudioClip tone = Tone();
        // This loop sounds in every case but StartLoop, so the generator and position cases have
        // two tones playing together.
        VoiceHandle loop = what == Event.StartLoop ? VoiceHandle.None : mixer.Play(tone, AudioBus.Effects, loop: true);
        var generator = new SineGenerator();
        VoiceHandle generated = what == Event.StopGenerator ? mixer.Play(generator, AudioBus.Effects) : VoiceHandle.None;
        VoiceHandle positioned = what == Event.PositionJump ? mixer.Play(tone, AudioBus.Effects, new Vector3(0, 0, 2), 20f, loop: true) : VoiceHandle.None;
        if (what == Event.Unmute)
        {
            // Muting before the first pump makes the recording begin muted, so the later unmute
            // falls inside it.
            mixer.Effects.Muted = true;
        }

        recorder.Pump(mixer, 0.3);
        switch (what)
        {
            case Event.StartLoop: mixer.Play(tone, AudioBus.Effects, loop: true); break;
            case Event.StopLoop: mixer.Stop(loop); break;
            case Event.StopAll: mixer.StopAll(); break;
            case Event.StopBus: mixer.StopBus(AudioBus.Effects); break;
            case Event.PauseFade: mixer.Effects.FadeTo(0f, 0.02f); break;
            case Event.Mute: mixer.Effects.Muted = true; break;
            case Event.Unmute: mixer.Effects.Muted = false; break;
            case Event.StartGenerator: mixer.Play(generator, AudioBus.Effects); break;
            case Event.StopGenerator: mixer.Stop(generated); break;
            case Event.StealForNewSound:
                // Both voices busy with one-shots: the new sound takes the oldest one's voice.
                mixer.Stop(loop);
                mixer.Play(Tone(seconds: 1.0), AudioBus.Effects, volume: 0.3f);
                mixer.Play(Tone(seconds: 1.0), AudioBus.Effects, volume: 0.3f);
                recorder.Pump(mixer, 0.1);
                mixer.Play(Tone(seconds: 1.0), AudioBus.Effects, volume: 0.3f);
                break;
            case Event.PositionJump: mixer.SetPosition(positioned, new Vector3(3, 0, -2)); break;
        }

        recorder.Pump(mixer, 0.3);

        float largest = LargestStep(recorder.Samples);
        // Two tones in step can add up to twice ToneStep, so the limit of 2.2, about 0.034, leaves
        // a tenth of a step for each fade's own slope.
        Assert.True(largest < 2.2f * ToneStep, $"a step of {largest:0.0000} against the tone's own {ToneStep:0.0000}");
    }

    private static AudioClip Tone(double seconds = 2.0)
    {
        // Whole periods, so the loop itself is seamless; a one-shot begins and ends at a zero crossing like a made sound.
        int period = (int)Math.Round(TestAudio.Rate / Hz);
        // Integer division drops the unfinished period: at 44100 Hz the period rounds to 200
        // frames, and 1.0 s gives 220 × 200 = 44000 frames.
        int frames = (int)(seconds * TestAudio.Rate) / period * period;
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            samples[i] = Amplitude * MathF.Sin(MathF.Tau * i / period);
        }

        return new AudioClip("tone", samples, TestAudio.Rate);
    }

    private static float LargestStep(ReadOnlySpan<float> stereo)
    {
        float largest = 0f;
        // Samples are interleaved left and right, so the previous sample of the same channel is
        // two places back. A NaN passes through MathF.Max and then fails the caller's comparison.
        for (int i = 2; i < stereo.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(stereo[i] - stereo[i - 2]));
        }

        return largest;
    }

    private sealed class SineGenerator : IAudioGenerator
    {
        /// <summary>
        /// Carried from one call to the next, so consecutive buffers join without a jump of the
        /// generator's own.
        /// </summary>
        private double _phase;

        public void Render(Span<float> mono, int sampleRate)
        {
            for (int i = 0; i < mono.Length; i++)
            {
                mono[i] = Amplitude * (float)Math.Sin(_phase);
                _phase += Math.Tau * Hz / sampleRate;
            }
        }

        /// <summary>
        /// Moves the phase as far as rendering the same number of frames would, so the tone resumes
        /// where it would have been.
        /// </summary>
        public void Skip(int frames, int sampleRate) => _phase += Math.Tau * Hz / sampleRate * frames;
    }
}
