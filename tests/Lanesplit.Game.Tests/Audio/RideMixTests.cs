using Lanesplit.Engine.Tests.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>The whole mix of a seeded minute of riding, as a player would hear it at the default volumes.</summary>
[Collection("GameState")]
public sealed class RideMixTests
{
    [Theory]
    [InlineData("City", "TwoWay", "Noon", null)]
    [InlineData("Highway", "OneWay", "Night", "Thunderstorm")]
    public void A_minute_of_riding_sits_near_minus_16_LUFS_with_headroom_and_not_one_clipped_sample(string location, string traffic, string time, string? weather)
    {
        using var ride = new RideRecording(location, traffic, time, weather);

        ride.Run(60);

        ReadOnlySpan<float> mix = ride.Recording.Samples;
        double lufs = LoudnessMeter.IntegratedLufs(mix, ride.SampleRate);
        double truePeak = LoudnessMeter.TruePeakDb(mix);
        Assert.InRange(lufs, -18.0, -14.0);
        Assert.True(truePeak <= -1.0, $"true peak {truePeak:0.00} dBTP");
        Assert.Equal(0, LoudnessMeter.ClippedSamples(mix));
    }

    /// <summary>Both volumes turned all the way up: louder, yet the limiter still holds every peak under -1 dBTP.</summary>
    [Theory]
    [InlineData("City", "TwoWay", "Noon", null)]
    [InlineData("Highway", "OneWay", "Night", "Thunderstorm")]
    [InlineData("Highway", "TwoWay", "Evening", "Rain")]
    public void At_full_volume_the_ride_is_louder_and_still_not_one_sample_clips(string location, string traffic, string time, string? weather)
    {
        using var ride = new RideRecording(location, traffic, time, weather, volume: 1f);

        ride.Run(60);

        ReadOnlySpan<float> mix = ride.Recording.Samples;
        double lufs = LoudnessMeter.IntegratedLufs(mix, ride.SampleRate);
        double truePeak = LoudnessMeter.TruePeakDb(mix);
        Assert.InRange(lufs, -16.0, -10.0);
        Assert.True(truePeak <= -1.0, $"true peak {truePeak:0.00} dBTP");
        Assert.Equal(0, LoudnessMeter.ClippedSamples(mix));
    }
}
