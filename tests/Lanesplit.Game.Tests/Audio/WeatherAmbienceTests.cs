using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>Rain and snow are heard from the weather's first moment, on every graphics quality.</summary>
[Collection("GameState")]
public sealed class WeatherAmbienceTests
{
    [Theory]
    [InlineData("Rain", "Low")]
    [InlineData("Rain", "High")]
    [InlineData("Thunderstorm", "Medium")]
    public void A_rain_run_is_heard_raining_within_its_first_second(string weather, string quality)
    {
        float clear = Hiss("Clear", quality, out bool clearRained);
        float rain = Hiss(weather, quality, out bool rained);

        Assert.True(rained, "the rain loop is not playing after the first second");
        Assert.False(clearRained);
        Assert.True(rain > 2f * clear, $"high band {rain:0.00000} in the rain against {clear:0.00000} dry");
    }

    [Fact]
    public void A_snow_run_is_heard_snowing_from_the_start()
    {
        using var ride = new RideRecording("Winter", "OneWay", weather: "Snow", quality: "Low");
        ride.Run(1.0);

        Assert.True(AudioManager.Current!.Ride.IsSnowing);
    }

    /// <summary>RMS above 3 kHz of the first second of a run (the engine and music sit lower; rain is hiss).</summary>
    private static float Hiss(string weather, string quality, out bool raining)
    {
        using var ride = new RideRecording("Highway", "OneWay", weather: weather, quality: quality, reserveSeconds: 3);
        ride.Run(1.0);
        raining = AudioManager.Current!.IsRaining;
        float[] heard = SignalAnalysis.Mono(ride.Recording, 0.3, 0.7);
        float previous = 0f;
        float[] high = new float[heard.Length];
        for (int i = 0; i < heard.Length; i++)
        {
            // A first difference: a crude high-pass that keeps the hiss and drops the engine's low notes.
            high[i] = heard[i] - previous;
            previous = heard[i];
        }

        return SignalAnalysis.Rms(high);
    }
}
