using Lanesplit.Engine.Tests.Audio;
using Lanesplit.Game.Audio;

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

    /// <summary>The tunnel's reverb adds to a full mix: inside one, at full volume in a storm, still no sample clips.</summary>
    [Theory]
    [InlineData("Highway", "Thunderstorm")]
    [InlineData("City", "Rain")]
    public void Inside_a_tunnel_at_full_volume_the_reverb_never_clips(string location, string weather)
    {
        using var ride = new RideRecording(location, "TwoWay", "Night", weather, reserveSeconds: 200, volume: 1f);
        GameAudio audio = AudioManager.Current!;
        double entered = -1;
        for (int second = 0; second < 180 && entered < 0; second++)
        {
            ride.Run(1.0);
            entered = audio.IsTunnelReverbOn ? ride.Recording.DurationSeconds : -1;
        }

        Assert.True(entered > 0, "the ride found no tunnel in three minutes");
        ride.Run(6.0);

        int rate = ride.SampleRate;
        ReadOnlySpan<float> inside = ride.Recording.Samples[((int)((entered - 1.0) * rate) * 2)..];
        Assert.True(audio.TunnelBlend > 0.99f || !audio.IsTunnelReverbOn, "the reverb never came in fully");
        Assert.True(LoudnessMeter.TruePeakDb(inside) <= -1.0, $"true peak {LoudnessMeter.TruePeakDb(inside):0.00} dBTP in the tunnel");
        Assert.Equal(0, LoudnessMeter.ClippedSamples(inside));
        Assert.InRange(LoudnessMeter.IntegratedLufs(inside, rate), -16.0, -9.0);
    }

    /// <summary>
    /// The limiter is a safety net, not the sound: at the default volumes it takes more than 1 dB off in under 3 % of
    /// a ride's frames (the loudest horns and claps) and never more than 6 dB.
    /// </summary>
    [Theory]
    [InlineData("City", "TwoWay", "Noon", null)]
    [InlineData("Highway", "OneWay", "Night", "Thunderstorm")]
    public void At_the_default_volumes_the_limiter_rests_through_nearly_all_of_a_ride(string location, string traffic, string time, string? weather)
    {
        using var ride = new RideRecording(location, traffic, time, weather);
        var mixer = ride.Context.Runtime.Audio;
        int frames = 0;
        int pulledDown = 0;
        float lowest = 1f;
        for (double t = 0; t < 60; t += ride.Context.Host.FrameTime)
        {
            ride.Context.Host.Step();
            frames++;
            pulledDown += mixer.LimiterGain < AudioMixLevels.Linear(-1f) ? 1 : 0;
            lowest = MathF.Min(lowest, mixer.LimiterGain);
        }

        double share = pulledDown / (double)frames;
        Assert.True(share < 0.03, $"the limiter took more than 1 dB off in {share:P1} of the frames");
        Assert.True(lowest > AudioMixLevels.Linear(-6f), $"the limiter went down to {20 * MathF.Log10(lowest):0.0} dB");
    }
}
