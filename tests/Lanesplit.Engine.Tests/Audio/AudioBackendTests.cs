/*
 * Checks how frame times turn into sample counts, and what the silent and recording backends do
 * when pumped with them. The clock tests call Advance directly; the others start voices on an
 * AudioMixer and then pump a backend once per simulated frame. Results follow from the times
 * passed in, not from a wall clock: at 44100 samples a second, 1/60 s is 735 frames.
 */
using System.Numerics;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class AudioBackendTests
{
    /// <summary>
    /// At 1/144 s a frame is worth 306.25 samples: dropping the fraction each time would give 144 x
    /// 306 = 44064, not 44100. At 1e-5 s it is worth 0.441, so many calls return 0, yet 100 of them
    /// must add up to 44.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 60, 44100)]
    [InlineData(1.0 / 50, 50, 44100)]
    [InlineData(1.0 / 144, 144, 44100)]
    [InlineData(0.007, 1000, 308700)]
    [InlineData(1e-5, 100, 44)]
    public void Frame_clock_carries_fractions_so_no_sample_is_lost(double frameTime, int frames, long expectedTotal)
    {
        var clock = new AudioFrameClock();
        long sum = 0;
        for (int i = 0; i < frames; i++)
        {
            sum += clock.Advance(frameTime, 44100);
        }

        Assert.Equal(expectedTotal, sum);
        Assert.Equal(expectedTotal, clock.TotalFrames);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-0.5)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    public void Frame_clock_pulls_nothing_for_an_unusable_frame_time(double seconds)
    {
        var clock = new AudioFrameClock();

        Assert.Equal(0, clock.Advance(seconds, 44100));
    }

    [Fact]
    public void Frame_clock_limits_a_huge_hitch()
    {
        var clock = new AudioFrameClock();

        // Positive infinity is capped, unlike NaN and negative infinity, which yield 0.
        Assert.Equal((int)(AudioFrameClock.MaxSecondsPerPump * 1000), clock.Advance(double.PositiveInfinity, 1000));
    }

    [Fact]
    public void Silent_backend_lets_voices_end_on_time()
    {
        var mixer = new AudioMixer();
        using var backend = new SilentAudioBackend();
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 0.5), AudioBus.Effects);

        for (int frame = 0; frame < 29; frame++)
        {
            backend.Pump(mixer, 1.0 / 60);
        }

        // 29 pumps of 735 frames make 21315, short of the voice's 22050; the thirtieth reaches
        // that exactly.
        Assert.True(mixer.IsPlaying(handle));
        backend.Pump(mixer, 1.0 / 60);
        Assert.False(mixer.IsPlaying(handle));
        Assert.False(backend.IsAvailable);
        Assert.Equal(22050, backend.FramesPulled);
    }

    [Fact]
    public void Recording_grows_past_its_reserve_and_keeps_every_frame()
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(initialSeconds: 0.01);
        // Half a second of silence, 22050 frames, already exceeds the 441 reserved; the thirty
        // pumps of 735 below add the other half.
        recorder.Pump(mixer, 0.5);
        mixer.Play(TestAudio.Constant(0.5f, 5.0), AudioBus.Effects);

        for (int frame = 0; frame < 30; frame++)
        {
            recorder.Pump(mixer, 1.0 / 60);
        }

        Assert.Equal(44100, recorder.FrameCount);
        Assert.Equal(1.0, recorder.DurationSeconds, 9);
        // A sound is heard the limiter's look-ahead after it starts.
        double heardFrom = 0.5 + (AudioMixer.LatencyFrames / 44100.0);
        Assert.Equal(0f, recorder.Rms(0, heardFrom));
        Assert.Equal(0.5f, recorder.Rms(heardFrom, 1.0 - heardFrom), 5);
        // Half silence and half 0.5 gives 0.5 x sqrt(0.5) = 0.3536; the look-ahead shortens the
        // loud half slightly, hence only two decimals.
        Assert.Equal(0.3536f, recorder.Rms(0, 1.0), 2);
        Assert.Equal(0.5f, recorder.PeakAbs);
        Assert.Equal(0f, recorder.Rms(2.0, 1.0));
    }

    [Fact]
    public void Same_calls_and_frame_times_record_the_same_samples()
    {
        float[] first = RecordScene();
        float[] second = RecordScene();

        Assert.Equal(first.Length, second.Length);
        Assert.True(first.AsSpan().SequenceEqual(second));
        // Two silent recordings would match as well, so the scene must be audible.
        Assert.True(TestAudio.PeakAbs(first) > 0.1f);
    }

    private static float[] RecordScene()
    {
        var mixer = new AudioMixer { ReverbAmount = 0.5f };
        var recorder = new RecordingAudioBackend(2);
        var engine = new ConstantGenerator(0.05f);
        mixer.Play(engine, AudioBus.Effects);
        mixer.Play(TestAudio.Sine(220f, 0.3f, 0.4), AudioBus.Music, loop: true);
        VoiceHandle car = mixer.Play(TestAudio.Sine(97f, 0.6f, 1.0), AudioBus.Effects, new Vector3(10f, 0f, 0f), 30f);
        mixer.Music.FadeTo(0.2f, 0.7f);
        for (int frame = 0; frame < 90; frame++)
        {
            engine.Value = 0.05f + (frame * 0.001f);
            mixer.SetPosition(car, new Vector3(10f - (frame * 0.3f), 0f, 2f));
            if (frame % 20 == 0)
            {
                mixer.Play(TestAudio.Sine(880f, 0.4f, 0.05), AudioBus.Effects, pitch: 1f + (frame * 0.01f));
            }

            // Neither step is a whole number of samples (926.1 and 573.3), so the carried fraction
            // has to repeat too.
            recorder.Pump(mixer, frame % 3 == 0 ? 0.021 : 0.013);
        }

        return recorder.Samples.ToArray();
    }
}
