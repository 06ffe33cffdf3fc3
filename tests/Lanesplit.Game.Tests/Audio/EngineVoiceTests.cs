/*
 * Tests the engine voice as the bike drives it: pitch from rpm and cylinders, response to load and
 * volume, bad input, starting and stopping, and mixing without allocation. StartEngine gives a
 * playing voice, the rig runs it for a while, and the recording is measured for frequency or
 * level. Measuring windows begin a little after each change, so the transition is not part of the
 * result. CountRises, Percentile and LimiterPulse serve the rev limiter tests, which compare a
 * pulsed engine with a steady one.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Parts;

namespace Lanesplit.Game.Tests.Audio;

[Collection("GameState")]
public sealed class EngineVoiceTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("V1000A", 4, 3000f)]
    [InlineData("V1000A", 4, 9000f)]
    [InlineData("V600A", 4, 11000f)]
    [InlineData("V125S", 1, 7000f)]
    [InlineData("V300A", 2, 4000f)]
    [InlineData("V1200T", 3, 6000f)]
    [InlineData("V1700C", 2, 5000f)]
    public void The_strongest_frequency_is_the_firing_note_of_the_rpm(string eventName, int cylinders, float rpm)
    {
        var engine = StartEngine(eventName, rpm, load: 0.5f);

        _rig.Run(0.4);

        // In a four-stroke each cylinder fires every second turn: 9000 rpm with four cylinders
        // gives 150 * 4 / 2 = 300 Hz, and 7000 rpm with one gives about 58 Hz.
        float firingHz = rpm / 60f * cylinders / 2f;
        // The search from 20 to 1500 Hz spans well beyond the expected notes, about 58 to 367 Hz,
        // so a stronger overtone would be found and fail the test.
        float measured = SignalAnalysis.DominantHz(_rig.Heard(0.15, 0.25), _rig.SampleRate, 20f, 1500f);
        Assert.InRange(measured, firingHz * 0.97f, firingHz * 1.03f);
        Assert.Equal(firingHz, engine.FiringHz, 2);
    }

    [Fact]
    public void The_pitch_shifts_the_firing_note()
    {
        var engine = StartEngine("V1000A", 6000f, load: 0.5f);
        engine.SetPitch(0.8f);

        _rig.Run(0.4);

        float measured = SignalAnalysis.DominantHz(_rig.Heard(0.15, 0.25), _rig.SampleRate, 20f, 1500f);
        // 6000 rpm on four cylinders fires at 200 Hz, so a pitch of 0.8 should give 160 Hz, within
        // 3 percent.
        Assert.InRange(measured, 200f * 0.8f * 0.97f, 200f * 0.8f * 1.03f);
    }

    [Fact]
    public void Opening_the_throttle_makes_the_engine_louder_and_rougher()
    {
        var engine = StartEngine("V1000A", 6000f, load: 0.44f);
        _rig.Run(0.5);
        engine.SetLoad(0.56f);
        _rig.Run(0.5);

        // The load changes at 0.5 s; both windows start 0.2 s into their half.
        float[] offThrottle = _rig.Heard(0.2, 0.3);
        float[] onThrottle = _rig.Heard(0.7, 0.3);
        Assert.True(SignalAnalysis.Rms(onThrottle) > 1.3f * SignalAnalysis.Rms(offThrottle), "on throttle is louder");
        Assert.True(SignalAnalysis.Brightness(onThrottle) > 1.2f * SignalAnalysis.Brightness(offThrottle), "on throttle is brighter and noisier");
    }

    [Fact]
    public void The_rev_limiter_pulses_are_heard_as_dips_in_loudness()
    {
        var engine = StartEngine("V1000A", 12000f, load: 0.56f);
        var limiter = new LimiterPulse(loudVolume: 0.7f);
        // The hook steps the limiter once per frame, so the volume changes only at frame
        // boundaries, by the runtime's own frame time.
        _rig.Host.BeforeFrame = _ => engine.SetVolume(limiter.Next((float)_rig.Host.FrameTime));

        _rig.Run(1.3);

        // Windows of 6 ms are short enough to show the quiet halves as separate dips.
        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(0.3, 1.0), _rig.SampleRate, 0.006);
        int pulses = CountRises(envelope);
        Assert.InRange(pulses, 8, 13);
        // Percentiles stand in for the minimum and maximum, so a single odd window cannot decide
        // the result.
        Assert.True(Percentile(envelope, 0.1f) < 0.7f * Percentile(envelope, 0.9f), "the quiet halves are clearly quieter");
    }

    [Fact]
    public void A_steady_engine_has_no_such_dips()
    {
        // Same bike, revs, load and loud volume as the limiter test, so the pulsing is the only
        // difference between the two.
        StartEngine("V1000A", 12000f, load: 0.56f).SetVolume(0.7f);

        _rig.Run(1.3);

        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(0.3, 1.0), _rig.SampleRate, 0.006);
        Assert.True(Percentile(envelope, 0.1f) > 0.8f * Percentile(envelope, 0.9f));
    }

    [Fact]
    public void Volume_scales_the_engine_and_zero_is_silence()
    {
        var engine = StartEngine("V1000A", 5000f, load: 0.5f);
        engine.SetVolume(1f);
        _rig.Run(0.4);
        engine.SetVolume(0.5f);
        _rig.Run(0.4);
        engine.SetVolume(0f);
        _rig.Run(0.4);

        float full = _rig.RmsOver(0.1, 0.3);
        // The volume changes at 0.4 and 0.8 s, and each window opens 0.1 s after its change. Half
        // volume must give half the level, within 5 points.
        Assert.InRange(_rig.RmsOver(0.5, 0.3) / full, 0.45f, 0.55f);
        Assert.True(_rig.RmsOver(0.9, 0.3) < 1e-4f);
    }

    [Fact]
    public void Bad_values_from_the_bike_never_reach_the_mix()
    {
        var engine = StartEngine("V1700C", 3000f, load: 0.5f);
        // The bad values follow a valid 3000 rpm, which the voice has to fall back on.
        engine.SetRpm(float.NaN);
        engine.SetRpm(float.PositiveInfinity);
        engine.SetLoad(float.NaN);
        engine.SetPitch(float.NaN);
        engine.SetVolume(40f);
        _rig.Run(0.3);
        engine.SetRpm(-500f);
        engine.SetLoad(-3f);
        _rig.Run(0.3);

        // Checks the whole recording, so one NaN or a single sample beyond full scale fails the
        // test.
        foreach (float sample in _rig.Recording.Samples)
        {
            Assert.True(float.IsFinite(sample) && Math.Abs(sample) <= 1f);
        }

        // This window closes at 0.3 s, before the negative rpm and load are sent, so it judges
        // only the non-finite values and the excessive volume.
        Assert.True(_rig.RmsOver(0.05, 0.25) > 0.01f, "the engine kept its last good rpm");
    }

    [Fact]
    public void A_stopped_engine_is_silent_and_gives_its_voice_back()
    {
        var engine = StartEngine("V1000A", 4000f, load: 0.5f);
        _rig.Run(0.2);
        Assert.True(engine.IsPlaying);
        // Counted while the engine plays, so the later check asks for one voice fewer and not for
        // a fixed number.
        int voices = _rig.Mixer.ActiveVoiceCount;

        engine.Stop();
        _rig.Run(0.2);

        Assert.False(engine.IsPlaying);
        Assert.Equal(voices - 1, _rig.Mixer.ActiveVoiceCount);
        // Starts 50 ms after the stop, which leaves the sound time to end.
        Assert.True(_rig.RmsOver(0.25, 0.15) < 1e-4f);
    }

    [Fact]
    public void Starting_twice_plays_one_voice()
    {
        var engine = StartEngine("V1000A", 4000f, load: 0.5f);
        engine.Start();

        // No frame has run in between, so the count must already be right when Start returns.
        Assert.Equal(1, _rig.Mixer.ActiveVoiceCount);
    }

    [Theory]
    [InlineData("V1000A", 4)]
    [InlineData("V125S", 1)]
    [InlineData("V150X", 1)]
    [InlineData("V400R", 2)]
    [InlineData("V900R", 4)]
    public void Each_bike_sound_event_gets_an_engine(string eventName, int cylinders)
    {
        var engine = _rig.CreateEngine(eventName);

        Assert.Equal(cylinders, engine.Profile.Cylinders);
    }

    /// <summary>
    /// Calls the factory directly, because the rig's CreateEngine asserts that it got an
    /// EngineVoice and would fail on the expected null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("V")]
    [InlineData("Horn")]
    [InlineData("X1000A")]
    public void A_name_that_is_no_engine_gets_none(string eventName)
        => Assert.Null(AudioManager.BikeServices.engineSounds!.CreateEngineSound(eventName, null));

    [Fact]
    public void Mixing_the_engine_music_and_loops_allocates_nothing()
    {
        var engine = StartEngine("V1000A", 4000f, load: 0.5f);
        AudioManager.PlayMusic(MusicTrack.Run);
        AudioManager.Current!.StartRain();
        // Room for 512 stereo frames, allocated before measuring starts.
        var block = new float[2 * 512];

        // Warm up over the same sweep, so every path (the fade's end, the loops' seams) has run once before measuring.
        for (int i = 0; i < 400; i++)
        {
            engine.SetRpm(2000f + (i * 20f));
            engine.SetLoad(i % 2 == 0 ? 0.44f : 0.56f);
            // Mixing straight into the block bypasses the host and the recording, whose own
            // allocations would otherwise be counted.
            _rig.Mixer.Mix(block);
        }

        // The counter covers the current thread only, which is also the one doing the mixing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 400; i++)
        {
            engine.SetRpm(2000f + (i * 20f));
            engine.SetLoad(i % 2 == 0 ? 0.44f : 0.56f);
            _rig.Mixer.Mix(block);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Counts climbs from quiet to loud, using two thresholds so that ripple between them is
    /// ignored. With low 0.2 and high 1.0 a rise needs more than 0.76, and the next one counts only
    /// after a fall below 0.44. An envelope that starts loud does not count its start, and a flat
    /// one gives 0.
    /// </summary>
    internal static int CountRises(float[] envelope)
    {
        float low = Percentile(envelope, 0.1f);
        float high = Percentile(envelope, 0.9f);
        float upper = low + (0.7f * (high - low));
        float lower = low + (0.3f * (high - low));
        int rises = 0;
        bool isHigh = envelope.Length > 0 && envelope[0] > upper;
        foreach (float level in envelope)
        {
            if (!isHigh && level > upper)
            {
                isHigh = true;
                rises++;
            }
            else if (isHigh && level < lower)
            {
                isHigh = false;
            }
        }

        return rises;
    }

    /// <summary>
    /// Takes the value at a truncated index without interpolating: of 167 values, a share of 0.1
    /// picks index 16. At least one value is needed.
    /// </summary>
    internal static float Percentile(float[] values, float share)
    {
        // Sorts a copy, as CountRises still reads the envelope in time order afterwards.
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(share * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    private EngineVoice StartEngine(string eventName, float rpm, float load)
    {
        // The voice is started first, so the settings that follow reach a playing engine, as they
        // do when riding.
        var engine = _rig.CreateEngine(eventName);
        engine.Start();
        engine.SetVolume(1f);
        engine.SetRpm(rpm);
        engine.SetLoad(load);
        return engine;
    }
}

/// <summary>The bike's limiter stutter: loud and quiet halves of the bike's own lengths, stepped frame by frame.</summary>
internal sealed class LimiterPulse(float loudVolume)
{
    /// <summary>
    /// Seconds spent in the current half; the first half is the loud one.
    /// </summary>
    private float _timer;
    private bool _quiet;

    public float Next(float dt)
    {
        _timer += dt;
        float length = _quiet ? MotorEngineSound.RevLimiterQuietSeconds : MotorEngineSound.RevLimiterLoudSeconds;
        if (_timer >= length)
        {
            // Carries the overshoot into the next half, so frame rounding does not stretch the
            // rhythm: a 0.05 s half reached at 0.055 s leaves 0.005 s. One call changes halves at
            // most once, so dt should be shorter than a half.
            _timer -= length;
            _quiet = !_quiet;
        }

        // Read after the switch, so the frame that completes a half already gets the next half's
        // volume.
        return _quiet ? loudVolume * MotorEngineSound.RevLimiterQuietShare : loudVolume;
    }
}
