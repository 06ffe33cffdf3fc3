/*
 * Plays the game's effects, horns and loops through an AudioRig and measures the recorded mix, or
 * for the seam test the bank's raw samples. A typical test triggers a sound through AudioManager,
 * runs the rig to advance time, then passes a stretch of the recording to SignalAnalysis.
 * AudioManager is static, so the tests sit in a shared collection, whose members do not run in
 * parallel. xUnit builds a new instance for each test, giving each its own rig.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Audio;

[Collection("GameState")]
public sealed class SoundEffectTests : IDisposable
{
    private const float Audible = 0.002f;

    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(GameSound.Impact, 0.15, 0.5)]
    [InlineData(GameSound.Crash, 1.0, 2.5)]
    [InlineData(GameSound.Coin, 0.2, 0.6)]
    [InlineData(GameSound.TrafficPass, 0.5, 1.5)]
    [InlineData(GameSound.ClockTick, 0.01, 0.1)]
    [InlineData(GameSound.ButtonClick, 0.01, 0.1)]
    [InlineData(GameSound.Purchase, 0.3, 1.0)]
    [InlineData(GameSound.LevelUp, 0.5, 1.5)]
    [InlineData(GameSound.WheelieEnd, 0.15, 0.6)]
    public void Each_effect_is_heard_for_a_plausible_time_and_then_ends(GameSound sound, double minSeconds, double maxSeconds)
    {
        AudioManager.PlaySound(sound);
        // Longer than the 2.5 s upper limit, so a sound that ends in time has freed its voice
        // before the count below.
        _rig.Run(3.0);

        float[] heard = _rig.Heard(0, 3.0);
        Assert.True(SignalAnalysis.Peak(heard) > 0.05f, "clearly audible at the default volume");
        Assert.InRange(AudibleSeconds(heard), minSeconds, maxSeconds);
        Assert.Equal(0, _rig.Mixer.ActiveVoiceCount);
    }

    [Theory]
    [InlineData(GameSound.MetalScrape)]
    [InlineData(GameSound.OffRoadRumble)]
    [InlineData(GameSound.Rain)]
    [InlineData(GameSound.BikeHorn)]
    [InlineData(GameSound.Wind)]
    [InlineData(GameSound.TyreRoar)]
    [InlineData(GameSound.Snow)]
    [InlineData(GameSound.CarEngine)]
    [InlineData(GameSound.DieselEngine)]
    public void Loops_join_without_a_click(GameSound sound)
    {
        ReadOnlySpan<float> samples = _rig.Audio.Bank.Effect(sound).Samples;

        Assert.True(SignalAnalysis.Rms(samples) > 0.02f);
        // Playback wraps from the last sample to the first, a step LargestStep does not see. A
        // loop whose neighbouring samples differ by at most 0.1 may therefore jump by at most 0.1
        // at the wrap.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= LargestStep(samples), "the seam is no bigger than the steps inside the loop");
    }

    [Fact]
    public void Each_vehicle_type_has_its_own_horn_pitch()
    {
        float car = HornPitch(HornType.Car);
        float bus = HornPitch(HornType.Bus);
        float truck = HornPitch(HornType.Truck);

        Assert.True(car > 1.2f * bus, $"car {car} Hz above bus {bus} Hz");
        Assert.True(bus > 1.2f * truck, $"bus {bus} Hz above truck {truck} Hz");
    }

    [Theory]
    [InlineData(HornType.Car, 0.3, 1.0)]
    [InlineData(HornType.Bus, 0.5, 1.2)]
    [InlineData(HornType.Truck, 0.8, 1.6)]
    public void A_horn_is_a_short_blast(HornType type, double minSeconds, double maxSeconds)
    {
        AudioManager.BikeServices.effects.PlayHorn(type);
        _rig.Run(2.5);

        Assert.InRange(AudibleSeconds(_rig.Heard(0, 2.5)), minSeconds, maxSeconds);
    }

    [Fact]
    public void The_bike_plays_its_effects_through_the_game_audio()
    {
        IBikeSoundEffects effects = AudioManager.BikeServices.effects;
        effects.PlayCrash();
        _rig.Run(0.5);
        effects.PlayImpact();
        effects.PlayCoin();
        effects.PlayWheelieEnd();
        _rig.Run(0.2);

        Assert.IsType<GameSoundEffects>(effects);
        Assert.True(_rig.RmsOver(0, 0.5) > 0.02f);
        Assert.True(_rig.RmsOver(0.5, 0.2) > 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scraping_and_the_rumble_off_the_asphalt_loop_for_as_long_as_the_bike_asks(bool rumble)
    {
        // The lambda captures this variable, not its value, so setting it to false later changes
        // what is asked for on the following frames.
        bool on = true;
        _rig.Host.BeforeFrame = _ =>
        {
            if (rumble)
            {
                AudioManager.BikeServices.effects.SetRumbling(on);
            }
            else
            {
                AudioManager.BikeServices.effects.SetScraping(on);
            }
        };
        _rig.Run(2.5);
        Assert.True(rumble ? _rig.Audio.IsRumbling : _rig.Audio.IsScraping);
        Assert.False(rumble ? _rig.Audio.IsScraping : _rig.Audio.IsRumbling);
        on = false;
        _rig.Run(0.5);

        Assert.True(_rig.RmsOver(1.5, 1.0) > 0.02f, "still scraping after the loop came round");
        // Measured from 2.6 s, a tenth of a second after the request ends, to leave the loop time
        // to die away.
        Assert.True(_rig.RmsOver(2.6, 0.4) < 1e-4f);
        Assert.Equal(0, _rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void The_bike_horn_sounds_while_held()
    {
        AudioManager.BikeServices.effects.StartBikeHorn();
        // A repeated start must not leave a second voice behind, since the single stop below has
        // to silence the horn.
        AudioManager.BikeServices.effects.StartBikeHorn();
        _rig.Run(1.0);
        AudioManager.BikeServices.effects.StopBikeHorn();
        _rig.Run(0.3);

        // The first and last 20 ms of the held second are left out, so onset and release cannot
        // pull a window below the limit.
        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(0.02, 0.96), _rig.SampleRate, 0.02);
        Assert.All(envelope, level => Assert.True(level > 0.05f));
        Assert.True(_rig.RmsOver(1.05, 0.25) < 1e-4f);
    }

    [Fact]
    public void Letting_go_of_the_horn_ends_it_without_a_click()
    {
        // Let go on the frame where the horn's waveform is at its loudest, where a cut would jump the furthest.
        ReadOnlySpan<float> loop = _rig.Audio.Bank.Effect(GameSound.BikeHorn).Samples;
        // Samples per frame, used to turn a frame count into a position in the loop: 1/90 s at
        // 48000 Hz would give 533.
        int frameSamples = (int)Math.Round(_rig.Host.FrameTime * _rig.SampleRate);
        int heldFrames = 45;
        for (int frames = 45; frames < 90; frames++)
        {
            // The position wraps at the loop's length, on the footing that the horn starts at
            // sample 0 and plays at its natural rate. Only a strictly louder sample replaces the
            // choice, so the earliest of equals wins.
            if (Math.Abs(loop[frames * frameSamples % loop.Length]) > Math.Abs(loop[heldFrames * frameSamples % loop.Length]))
            {
                heldFrames = frames;
            }
        }

        AudioManager.BikeServices.effects.StartBikeHorn();
        _rig.Host.RunFrames(heldFrames);
        double released = _rig.Now;
        AudioManager.BikeServices.effects.StopBikeHorn();
        _rig.Run(0.1);

        float steady = LargestStep(_rig.Heard(0.1, released - 0.1));
        // Starts 10 ms before the release so the join between held and released sound falls inside
        // the window.
        float ending = LargestStep(_rig.Heard(released - 0.01, 0.05));
        Assert.True(ending <= 1.2f * steady, $"largest step at the release {ending} against {steady} while held");
    }

    [Fact]
    public void Rain_falls_until_stopped()
    {
        AudioManager.BikeServices.effects.StartRain();
        AudioManager.BikeServices.effects.StartRain();
        _rig.Run(4.5);
        AudioManager.Current!.StopRain();
        _rig.Run(0.3);

        Assert.True(_rig.RmsOver(2.0, 2.0) > 0.02f * AudioMixLevels.Linear(AudioMixLevels.AmbienceDb));
        Assert.True(_rig.RmsOver(4.55, 0.25) < 1e-4f);
        Assert.False(_rig.Audio.IsRaining);
    }

    private float HornPitch(HornType type)
    {
        double start = _rig.Now;
        AudioManager.Current!.PlayHorn(type);
        _rig.Run(1.5);
        // Skips the first 0.1 s of onset. The 0.4 s window gives 2.5 Hz bins, so DominantHz scans
        // in 1.25 Hz steps and refines in 0.125 Hz ones.
        return SignalAnalysis.DominantHz(_rig.Heard(start + 0.1, 0.4), _rig.SampleRate, 50f, 2000f);
    }

    /// <summary>From the first to the last 5 ms stretch that can be heard.</summary>
    private double AudibleSeconds(float[] heard)
    {
        float[] envelope = SignalAnalysis.Envelope(heard, _rig.SampleRate, 0.005);
        int first = Array.FindIndex(envelope, level => level > Audible);
        int last = Array.FindLastIndex(envelope, level => level > Audible);
        // Both end windows count, hence the one added: windows 0 to 39 make 40 × 0.005 = 0.2 s.
        // Quiet gaps in between are included, and a recording with no audible window gives 0.
        return first < 0 ? 0 : (last - first + 1) * 0.005;
    }

    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
