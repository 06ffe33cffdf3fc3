/*
 * Checks how a run ends and resumes: crashing, continuing, losing hit points to batons, and
 * choosing an attack. Most tests call the bike's crash part directly and need no border or vehicle
 * for it. The rig's fakes for HUD, effects, controls and sound record what the crash sets off, and
 * static game state and statistics show the rest. A crash marks the run as finished, so the
 * continue tests set it back to running before they call ResetMotor.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

[Collection("GameState")]
public sealed class MotorCrashTests
{
    [Fact]
    public void A_crash_ends_the_run_hides_the_bike_and_counts_once()
    {
        using var rig = Started();
        var ads = new RecordingAds();
        // Replaces the services after the first frame to add the ad recorder, but passes the same
        // effects and sound factory so the rig still sees their calls.
        rig.Bike.services = new BikeServices(rig.Effects, rig.SoundFactory, ads: ads);
        rig.SetSpeedKmh(80f);

        rig.Bike.crash.Crash();
        // The second call must do nothing: every counter below, the saved statistic and the ad
        // request stay at one.
        rig.Bike.crash.Crash();

        Assert.True(rig.Bike.isCrashed);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        Assert.Equal(1, rig.Hud.gameOverCalls);
        Assert.Equal(1, rig.Hud.crashEffects);
        Assert.Equal(1, rig.Effects.crashes);
        Assert.Equal(1, PlayerStats.lifetimeCrashes);
        Assert.Equal(1, rig.Controls.resetCount);
        Assert.Equal(new[] { MotorCrash.CrashAdPlacement }, ads.placements);
        Assert.False(rig.Body.enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_crash_asks_for_the_brake_hint_only_when_the_brake_was_never_used(bool everBraked, bool hint)
    {
        using var rig = Started();
        // Set before the crash, since the hint is decided in that call.
        rig.Controls.everBrakePressedInGame = everBraked;

        rig.Bike.crash.Crash();

        Assert.Equal(hint, Globals.needToShowTutorialBrake);
    }

    [Fact]
    public void After_a_crash_the_bike_stops_and_the_engine_falls_to_idle()
    {
        using var rig = Started();
        rig.SetSpeedKmh(100f);
        rig.Controls.gasPressed = true;
        rig.RunSeconds(1);
        // Taken just before the crash; the bike must still be there three seconds later although
        // the throttle was held.
        float z = rig.Bike.transform.localPosition.Z;

        rig.Bike.crash.Crash();
        rig.RunSeconds(3);

        Assert.Equal(z, rig.Bike.transform.localPosition.Z, 3);
        Assert.Equal(rig.Bike.engine.MinEngineRPM, rig.Bike.engine.curRpm);
        // Idle means the voice's lowest volume and load along with the lowest rpm; the sound keeps
        // playing its idle values.
        Assert.Equal(rig.Bike.engineVoice.minEngineVolume, rig.Sound.volume, 2);
        Assert.Equal(rig.Bike.engine.MinEngineRPM, rig.Sound.rpm);
        Assert.Equal(rig.Bike.engineVoice.minLoad, rig.Sound.load);
    }

    [Fact]
    public void Under_the_game_over_panel_of_a_time_out_the_bike_keeps_riding()
    {
        using var rig = Started();
        rig.SetSpeedKmh(80f);
        // The run is finished here without a crash, so isCrashed stays false. That flag, not the
        // finished state, is what stops a bike.
        GameStateManager.gameState = GameState.Finished;
        rig.Hud.panelShown = true;
        float z = rig.Bike.transform.localPosition.Z;

        rig.RunSeconds(1);

        // At 2.5 km/h per unit a second, 80 km/h covers about 32 units in a second, a little less
        // with drag.
        Assert.True(rig.Bike.transform.localPosition.Z > z + 25f);
    }

    [Fact]
    public void A_continue_puts_the_crashed_bike_back_on_the_start_lane_in_first_gear()
    {
        using var rig = Started();
        rig.SetSpeedKmh(120f);
        rig.Place(5f, 300f);
        rig.Bike.crash.Crash();
        GameStateManager.gameState = GameState.Running;

        // Only the sideways position returns to the start lane; the distance of 300 is kept, so
        // the run goes on where it ended.
        rig.Bike.crash.ResetMotor(false);

        Assert.False(rig.Bike.isCrashed);
        Assert.Equal(MotorMover.StartLaneX, rig.Bike.lastLocalPos.X, 4);
        Assert.Equal(300f, rig.Bike.lastLocalPos.Z, 3);
        Assert.Equal(rig.Bike.baseSpeed, rig.Bike.curSpeed);
        Assert.Equal(MotorEngine.FirstDrivingGear, rig.Bike.engine.curGear);
        Assert.Equal(rig.Bike.engine.MinEngineRPM, rig.Bike.engine.curRpm);
        // The bike comes back blinking, during which it cannot be hit.
        Assert.Equal(MotorState.Blinking, GameStateManager.motorState);
    }

    [Fact]
    public void With_left_hand_traffic_the_respawn_lane_is_mirrored()
    {
        using var rig = Started();
        // Only the sign of the lane changes, so the bike respawns at −StartLaneX.
        Globals.driveOnLeft = true;
        rig.Bike.crash.Crash();
        GameStateManager.gameState = GameState.Running;

        rig.Bike.crash.ResetMotor(false);

        Assert.Equal(-MotorMover.StartLaneX, rig.Bike.lastLocalPos.X, 4);
    }

    [Fact]
    public void Police_batons_take_a_hit_point_each_and_the_fifth_crashes()
    {
        using var rig = Started();
        float[] shown = new float[5];
        bool[] low = new bool[5];
        for (int i = 0; i < 5; i++)
        {
            // Checked before each hit, the fifth included, so that four hits are proved not to
            // crash.
            Assert.False(rig.Bike.isCrashed);
            rig.Bike.crash.HitDame();
            shown[i] = rig.Hud.lastHealth;
            low[i] = rig.Hud.lastHealthLow;
        }

        // Each hit takes a fifth of the health. Floats are compared exactly here, so rounding
        // errors gathered over the hits would fail the test.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f }, shown);
        // The warning starts at 0.4, with the third hit; 0.6 is not yet low.
        Assert.Equal(new[] { false, false, true, true, true }, low);
        Assert.True(rig.Bike.isCrashed);
    }

    /// <summary>
    /// Without a rider only kicks are used, to either side. With one, the kick or punch goes to the
    /// rider's side, and a rider at exactly the bike's X counts as being on the right.
    /// </summary>
    [Theory]
    [InlineData(null, "LeftKick", "RightKick")]
    [InlineData(0f, "LeftKick", "LeftPunch")]
    [InlineData(3f, "RightKick", "RightPunch")]
    [InlineData(MotorMover.StartLaneX, "RightKick", "RightPunch")]
    public void An_attack_goes_towards_the_police_rider(float? policeX, string first, string second)
    {
        using var rig = new MotorRig();
        var combat = rig.Bike.gameObject.AddComponent<RecordingCombat>();
        // Both the recorder and the rider are attached before the first frame.
        rig.Bike.animMotoController = combat;
        if (policeX is float x)
        {
            var police = rig.Runtime.CreateGameObject("PoliceBike");
            police.transform.localPosition = new System.Numerics.Vector3(x, 0f, 0f);
            rig.Bike.policeRoster = police.AddComponent<FakePoliceRider>();
        }

        rig.Step();
        // Repeated so that both permitted moves turn up when the choice between them varies.
        for (int i = 0; i < 40; i++)
        {
            rig.Bike.crash.Attack();
        }

        Assert.Contains(first, combat.moves);
        Assert.Contains(second, combat.moves);
        // Rules out any third move, such as a kick to the wrong side.
        Assert.All(combat.moves, m => Assert.True(m == first || m == second, m));
    }

    private static MotorRig Started()
    {
        var rig = new MotorRig();
        rig.Step();
        return rig;
    }

    /// <summary>
    /// Keeps each requested placement in order, so a repeated request would show as a longer list.
    /// </summary>
    private sealed class RecordingAds : IAdPlacements
    {
        public readonly List<string> placements = [];

        public void RequestFullScreenAd(string placement) => placements.Add(placement);
    }
}
