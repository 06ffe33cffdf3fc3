/*
 * Rides the bike over the right border of the road three times and checks that the HUD explains
 * the dead throttle only up to the limit per run. One pass of the loop leaves the asphalt,
 * compares the counters and the hint, then puts the bike back and waits until the hint has gone.
 * That return matters, because the counter goes up once per departure and not once per frame.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Live;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>The hint for leaving the asphalt on the run's own HUD: shown the first times, then no more.</summary>
[Collection("GameState")]
public sealed class OffAsphaltHintTests
{
    [Fact]
    public void The_hud_explains_the_dead_throttle_the_first_two_times_the_bike_leaves_the_asphalt_and_then_stays_quiet()
    {
        using var f = new SetupHudRun("Relax").Riding();
        int shownBefore = 0;
        for (int time = 1; time <= 3; time++)
        {
            LeaveTheAsphalt(f);

            Assert.True(f.Bike.offRoad.isOffAsphalt, $"time {time}: not off the asphalt");
            Assert.Equal(time, f.Bike.offRoad.timesOffAsphalt);
            int shown = f.Hud.hint.timesShown;
            // With a limit of two the expected counts are 1, 2, 2, so the third departure is
            // counted by the bike but shows no hint.
            Assert.Equal(Math.Min(time, MotorOffRoad.HintTimesPerRun), shown);
            if (shown > shownBefore)
            {
                Assert.Equal(RideHintTexts.OffAsphalt, f.Hud.hint.lblHint!.text);
                Assert.NotEqual(RideHintTexts.OffAsphaltKey, f.Hud.hint.lblHint.text);
                Assert.True(f.Hud.hint.panelHint!.visible);
            }

            shownBefore = shown;

            // Back on the road, and the hint has had its time.
            var p = f.Bike.transform.localPosition;
            f.Bike.transform.localPosition = f.Bike.lastLocalPos = new Vector3(MotorMover.StartLaneX, 0f, p.Z);
            f.Context.Host.RunSeconds(HudHint.ShowSeconds + 0.5);
            Assert.False(f.Bike.offRoad.isOffAsphalt);
            Assert.False(f.Hud.hint.panelHint!.visible);
        }
    }

    private static void LeaveTheAsphalt(SetupHudRun f)
    {
        var p = f.Bike.transform.localPosition;
        // Both positions are written together, so the jump leaves no difference between them when
        // the next frame runs.
        f.Bike.transform.localPosition = f.Bike.lastLocalPos = new Vector3(GameStateManager.terrainRightBorder + 0.1f, 0f, p.Z);
        f.Context.Host.Step();
    }
}
