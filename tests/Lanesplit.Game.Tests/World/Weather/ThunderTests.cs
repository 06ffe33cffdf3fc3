/*
 * Listens to the recorded mix of a StormAudioRig to check when, how loudly and whether thunder is
 * heard. Each test starts the storm with a fixed delay, runs the rig past the strike interval,
 * then compares the recording with the flashes the rig noted. Settings must be applied before the
 * run, as the recording is only read afterwards.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Audio;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World.Weather;

/// <summary>
/// The tests write static settings, and xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("GameState")]
public sealed class ThunderTests
{
    private const float Audible = 0.002f;
    private const double Window = 0.005;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    [InlineData(2.0f)]
    public void The_thunder_is_heard_once_the_sound_has_come_the_distance_after_the_flash(float delay)
    {
        using var rig = new StormAudioRig();
        rig.StartStorm(delay);

        // Strikes come every 10 seconds, so 17 seconds hold one flash and leave 7 for the longest
        // delay.
        rig.Run(StormAudioRig.StrikeInterval + 7.0);

        Assert.Equal(1, rig.Flash.flashes);
        double flashedAt = rig.Flash.flashedAt;
        double heardAt = FirstHeard(rig.Heard(0, StormAudioRig.StrikeInterval + 7.0), rig.SampleRate);
        double frame = 1.0 / 90.0;
        // The margins allow for frame steps and the envelope's window: a delay of 0.3 must be
        // heard between about 0.289 and 0.327 seconds after the flash.
        Assert.InRange(heardAt - flashedAt, delay - frame, delay + (2 * frame) + Window);
    }

    [Fact]
    public void A_far_strike_is_quieter_than_a_near_one()
    {
        float near = StrikeLevel(WeatherManager.NearThunderDelay);
        float far = StrikeLevel(WeatherManager.FarThunderDelay);

        Assert.True(near > 0.02f, $"a near strike is heard ({near})");
        Assert.True(far < 0.6f * near, $"far {far} against near {near}");
        Assert.True(far > Audible, "a far strike is still heard");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void No_thunder_is_heard_without_weather_effects_or_with_the_effects_muted(bool weatherEffects, bool effectsMuted)
    {
        using var rig = new StormAudioRig();
        Globals.showWeatherEffects = weatherEffects;
        AudioManager.sfxMute = effectsMuted;
        AudioManager.ApplySettings();
        rig.StartStorm(0.3f);

        rig.Run((2 * StormAudioRig.StrikeInterval) + 1.0);

        // The 21 seconds hold the strikes at 10 and 20; muting silences the thunder but leaves the
        // flashes.
        Assert.Equal(weatherEffects ? 2 : 0, rig.Flash.flashes);
        Assert.True(SignalAnalysis.Rms(rig.Heard(0, (2 * StormAudioRig.StrikeInterval) + 1.0)) < 1e-5f);
    }

    /// <summary>Loudness of one strike's thunder over its whole roll.</summary>
    private static float StrikeLevel(float delay)
    {
        using var rig = new StormAudioRig();
        rig.StartStorm(delay);
        rig.Run(StormAudioRig.StrikeInterval + 8.0);
        return SignalAnalysis.Rms(rig.Heard(rig.Flash.flashedAt, 8.0));
    }

    private static double FirstHeard(float[] heard, int sampleRate)
    {
        int window = (int)(Window * sampleRate);
        float[] envelope = SignalAnalysis.Envelope(heard, sampleRate, Window);
        int first = Array.FindIndex(envelope, level => level > Audible);
        // The index counts windows, so at 48000 samples a second, index 10 is 10 * 240 / 48000 =
        // 0.05 seconds. Silence gives infinity, which fails the range check.
        return first < 0 ? double.PositiveInfinity : first * window / (double)sampleRate;
    }
}
