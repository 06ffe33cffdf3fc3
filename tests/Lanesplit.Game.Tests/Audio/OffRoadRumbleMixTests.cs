using Lanesplit.Engine.Tests.Audio;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>The rumble off the asphalt in the whole mix of a ride, as the player hears it at the default volumes.</summary>
[Collection("GameState")]
public sealed class OffRoadRumbleMixTests
{
    [Fact]
    public void Off_the_asphalt_the_mix_grows_clearly_louder_with_the_rumble_and_still_never_clips()
    {
        using var ride = new RideRecording("Highway", "OneWay", reserveSeconds: 20);
        ride.Run(8);

        // The bot lets go: the bike rides on as it is, and nothing steers it back from the edge.
        ride.Context.Runtime.FindObjectOfType<RideBot>()!.enabled = false;
        ride.Run(2);
        double onRoadStart = ride.Recording.Samples.Length;
        var bike = GameManager.Instance!.motorMover!;
        var p = bike.transform.localPosition;
        bike.transform.localPosition = bike.lastLocalPos = new System.Numerics.Vector3(GameStateManager.terrainRightBorder + 0.1f, 0f, p.Z);
        ride.Run(2.5);

        Assert.True(bike.offRoad.isOffAsphalt, "the bike left the asphalt");
        ReadOnlySpan<float> mix = ride.Recording.Samples;
        int perSecond = ride.SampleRate * 2;
        int split = (int)onRoadStart;
        double before = LoudnessMeter.IntegratedLufs(mix.Slice(split - (2 * perSecond), 2 * perSecond), ride.SampleRate);
        double during = LoudnessMeter.IntegratedLufs(mix.Slice(split + (perSecond / 2), 2 * perSecond), ride.SampleRate);

        // 2 LU more means the rumble alone is within about 2 dB of everything else the ride plays: heard, not hidden.
        Assert.True(during > before + 2.0, $"{during:0.0} LUFS off the asphalt against {before:0.0} on it");
        Assert.True(LoudnessMeter.TruePeakDb(mix) <= -1.0, $"true peak {LoudnessMeter.TruePeakDb(mix):0.00} dBTP");
        Assert.Equal(0, LoudnessMeter.ClippedSamples(mix));
    }
}
