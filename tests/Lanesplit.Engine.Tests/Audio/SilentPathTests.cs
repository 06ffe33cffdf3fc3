/*
 * Runs the same set of sounds through two mixers, one pumped by a recording backend that mixes and
 * one by a silent backend, and compares them frame by frame. StartScene gives both mixers
 * identical voices and an identical music fade, and returns the handles in a fixed order so that
 * one index means the same sound on both sides. The last test attaches a CollectingCapture to the
 * silently pumped mixer, which makes it produce real samples that must match the recording
 * exactly.
 */
using System.Numerics;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

/// <summary>
/// With nothing listening the mixer only moves voices on. It must end them, wrap loops and finish fades exactly when
/// mixing would have, compute no sample, and leave a captured or recorded mix exactly as it was.
/// </summary>
public sealed class SilentPathTests
{
    [Fact]
    public void Skipping_ends_sounds_and_finishes_fades_on_the_same_frame_as_mixing()
    {
        var mixed = new AudioMixer();
        var skipped = new AudioMixer();
        var mixedBackend = new RecordingAudioBackend(3);
        var silentBackend = new SilentAudioBackend();
        var mixedVoices = StartScene(mixed);
        var skippedVoices = StartScene(skipped);

        // 200 frames at 90 a second are about 2.2 s, enough for the 1.9 s clip to end and the 0.9
        // s fade to finish inside the loop.
        for (int frame = 0; frame < 200; frame++)
        {
            mixedBackend.Pump(mixed, 1.0 / 90);
            silentBackend.Pump(skipped, 1.0 / 90);
            for (int v = 0; v < mixedVoices.Length; v++)
            {
                Assert.Equal(mixed.IsPlaying(mixedVoices[v]), skipped.IsPlaying(skippedVoices[v]));
            }

            Assert.Equal(mixed.Music.Volume, skipped.Music.Volume);
            Assert.Equal(mixed.Music.IsFading, skipped.Music.IsFading);
        }

        // These counters prove the skipping path ran; without them a silent backend that simply
        // mixed would pass as well.
        Assert.Equal(0, skipped.FramesMixed);
        Assert.True(skipped.FramesSkipped > 0);
    }

    [Fact]
    public void A_generator_nobody_hears_is_moved_on_without_being_rendered()
    {
        var mixer = new AudioMixer();
        var generator = new ConstantGenerator(0.3f);
        mixer.Play(generator, AudioBus.Engine);
        using var backend = new SilentAudioBackend();

        backend.Pump(mixer, 0.5);

        Assert.Equal(0, generator.RenderCalls);
        // Half a second at 44100 Hz is 22050 samples; the rest is the limiter's look-ahead, which
        // the mixer runs ahead by.
        Assert.Equal(22050 + AudioMixer.LatencyFrames, generator.SamplesSkipped);
    }

    [Fact]
    public void A_captured_silent_run_is_sample_for_sample_the_recorded_run()
    {
        var recorded = new AudioMixer();
        var recording = new RecordingAudioBackend(3);
        var captured = new AudioMixer();
        var capture = new CollectingCapture();
        captured.Capture = capture;
        using var silent = new SilentAudioBackend();
        StartScene(recorded);
        StartScene(captured);

        for (int frame = 0; frame < 180; frame++)
        {
            recording.Pump(recorded, 1.0 / 90);
            silent.Pump(captured, 1.0 / 90);
        }

        Assert.True(recording.Samples.SequenceEqual(capture.Samples.ToArray()));
        // Two silent runs would also be equal, so the peak shows that there was sound to compare.
        Assert.True(recording.PeakAbs > 0.1f);
    }

    private static VoiceHandle[] StartScene(AudioMixer mixer)
    {
        mixer.Music.FadeTo(0.2f, 0.9f);
        return
        [
            mixer.Play(TestAudio.Sine(440f, 0.3f, 0.37), AudioBus.Effects),
            mixer.Play(TestAudio.Sine(220f, 0.3f, 0.61), AudioBus.Ui, pitch: 1.3f),
            mixer.Play(TestAudio.Sine(97f, 0.4f, 0.25), AudioBus.Music, loop: true),
            mixer.Play(TestAudio.Sine(150f, 0.4f, 1.9), AudioBus.Traffic, new Vector3(4f, 0f, 8f), 30f),
            mixer.Play(new ConstantGenerator(0.05f), AudioBus.Engine),
        ];
    }

    private sealed class CollectingCapture : IMixCapture
    {
        public List<float> Samples { get; } = [];

        public void Write(ReadOnlySpan<float> stereoInterleaved, int sampleRate)
        {
            foreach (float s in stereoInterleaved)
            {
                // A span cannot be kept after the call, so its samples are copied into the list.
                Samples.Add(s);
            }
        }
    }
}
