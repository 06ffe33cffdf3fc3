/*
 * Checks the HUD's left and right pursuer labels against the place of a police rider relative to
 * the bike. The test moves or kills the rider directly and then steps the host once, since the
 * labels follow in the next frame.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>The HUD's marker for a police rider closing in from behind or riding alongside.</summary>
[Collection("GameState")]
public sealed class PursuerMarkerTests
{
    [Fact]
    public void A_police_rider_behind_on_the_right_is_marked_on_the_right_until_he_is_ahead_or_down()
    {
        using var f = new SetupHudRun("Relax").Riding();
        var police = TrafficManager.Instance!;
        police.CreatePoliceMoto();
        var rider = police.ListAiPolice[0];
        var marker = f.Hud.pursuers;
        f.Context.Host.Step();

        // He starts 5 behind and 3 to the right of the bike.
        Assert.True(marker.lblPursuerRight!.visible);
        Assert.False(marker.lblPursuerLeft!.visible);

        // One unit to the left and one behind: the negative X moves the mark to the left label.
        rider.transform.position = f.Bike.GetPosition() + new System.Numerics.Vector3(-1f, 0f, -1f);
        f.Context.Host.Step();
        Assert.True(marker.lblPursuerLeft.visible);

        // The dead rider is not moved away, so his death alone must clear both labels.
        rider.PoliceDie();
        f.Context.Host.Step();
        Assert.False(marker.lblPursuerLeft.visible || marker.lblPursuerRight.visible);
    }

    [Fact]
    public void Outside_a_police_chase_no_marker_shows()
    {
        using var f = new SetupHudRun("Endless").Riding();
        f.Context.Host.Step();

        Assert.False(f.Hud.pursuers.lblPursuerLeft!.visible || f.Hud.pursuers.lblPursuerRight!.visible);
        // Confirms that the run really was in Endless, so the missing marker is not due to a wrong
        // setup.
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
    }
}
