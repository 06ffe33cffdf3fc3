using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// Off the asphalt the drive stays cut until the bike is back well inside the road; the rider is told so by a rumble,
/// a shudder of the view and a hint.
/// </summary>
[Collection("GameState")]
public sealed class MotorOffRoadTests
{
    [Fact]
    public void Leaving_the_asphalt_keeps_the_throttle_dead_and_rumbles_shakes_and_hints_until_the_bike_is_back_on_the_road()
    {
        using var rig = new MotorRig();
        var shaker = rig.MainCamera.gameObject.AddComponent<CameraShaker>();
        rig.Bike.cameraShaker = shaker;
        rig.Step();
        rig.SetSpeedKmh(90f);
        rig.Controls.gasPressed = true;
        rig.Step();
        float roadShake = shaker.targetShakeAmount;
        float roadTurn = shaker.targetRotationAmount;
        Assert.False(rig.Bike.offRoad.isOffAsphalt);
        Assert.False(rig.Effects.rumbling);

        rig.Place(9.1f, 10f);
        rig.Step();

        // The rule: full throttle gives nothing while the bike is off the asphalt.
        float afterHit = rig.Bike.GetSpeedKmh();
        rig.RunSeconds(1.0);
        Assert.True(rig.Bike.GetSpeedKmh() < afterHit, $"{rig.Bike.GetSpeedKmh()} km/h after {afterHit} with the throttle open");

        Assert.True(rig.Bike.offRoad.isOffAsphalt);
        Assert.True(rig.Effects.rumbling);
        Assert.True(shaker.targetShakeAmount > roadShake * 10f, $"shake {shaker.targetShakeAmount} against {roadShake} on the road");
        Assert.True(shaker.targetRotationAmount > roadTurn * 5f);
        var hint = Assert.Single(rig.Hud.hintsAsked);
        Assert.Equal((RideHintTexts.OffAsphalt, MotorOffRoad.HintTimesPerRun), hint);

        // Back on the road the hit re-arms and everything stops; the drive comes back.
        rig.Controls.tilt = -1f;
        Assert.True(rig.Host.RunUntil(() => rig.Bike.canPlayHit, 10));
        rig.Controls.tilt = 0f;
        rig.Step();
        Assert.False(rig.Bike.offRoad.isOffAsphalt);
        Assert.False(rig.Effects.rumbling);
        float back = rig.Bike.GetSpeedKmh();
        rig.RunSeconds(1.0);
        Assert.True(rig.Bike.GetSpeedKmh() > back, "the throttle drives again on the asphalt");

        // Each time off counts; the HUD decides how many times the hint shows.
        rig.Place(-9.2f, rig.Bike.transform.localPosition.Z);
        rig.Step();
        Assert.Equal(2, rig.Bike.offRoad.timesOffAsphalt);
        Assert.Equal(2, rig.Hud.hintsAsked.Count);
        Assert.True(rig.Effects.rumbling);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rumble_stops_when_the_bike_crashes_or_the_run_ends(bool crash)
    {
        using var rig = new MotorRig();
        rig.Step();
        rig.SetSpeedKmh(60f);
        rig.Place(9.1f);
        rig.Step();
        Assert.True(rig.Effects.rumbling);

        if (crash)
        {
            rig.Bike.crash.Crash();
        }
        else
        {
            GameStateManager.gameState = GameState.Finished;
        }

        rig.Step();

        Assert.False(rig.Effects.rumbling);
        Assert.False(rig.Bike.offRoad.isOffAsphalt);
        Assert.Equal(1, rig.Bike.offRoad.timesOffAsphalt);
    }
}
