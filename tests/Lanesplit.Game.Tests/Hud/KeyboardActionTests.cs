/*
 * Feeds key states into the engine's input through the host's BeforeFrame hook and checks what the
 * bike and the HUD make of them. KeyFrame plays a single frame with a key up or down, for presses
 * and releases; the throttle test leaves its hook in place, so the key stays down through the
 * crash and the restart.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>The desktop keys in a run: the same level locks as the on-screen buttons, and held keys that survive a crash.</summary>
[Collection("GameState")]
public sealed class KeyboardActionTests
{
    [Theory]
    [InlineData(KeyCode.W, 7, false, "Wheelie unlocks at level 8")]
    [InlineData(KeyCode.W, 8, true, null)]
    [InlineData(KeyCode.R, 3, false, "Horn unlocks at level 4")]
    [InlineData(KeyCode.R, 4, true, null)]
    public void W_and_R_go_through_the_level_locks_and_a_locked_one_says_so_once(KeyCode key, int level, bool acts, string? hint)
    {
        using var f = new SetupHudRun("Endless", level: level).Riding();
        // A fully charged wheelie leaves the level as the only thing that can stop W.
        f.Bike.wheelie.wheelieState = WheelieState.Charged;
        f.Bike.wheelie.curWheelieCharge = 1f;

        KeyFrame(f, key, held: true);
        // The effect is read while the key is still down, before the release frame.
        bool acted = key == KeyCode.W ? f.Bike.wheelie.wheelieState == WheelieState.Preparing : f.Bike.lights.isHorning;
        KeyFrame(f, key, held: false);
        // The second press shows that a locked key gives its hint once, not once per press.
        KeyFrame(f, key, held: true);
        KeyFrame(f, key, held: false);

        Assert.Equal(acts, acted);
        if (hint == null)
        {
            Assert.Equal(0, f.Hud.hint.timesShown);
        }
        else
        {
            Assert.Equal(hint, f.Hud.hint.lblHint!.text);
            Assert.True(f.Hud.hint.panelHint!.visible);
            Assert.Equal(1, f.Hud.hint.timesShown);
        }
    }

    [Theory]
    [InlineData(SteeringType.Handlebar)]
    [InlineData(SteeringType.Buttons)]
    public void The_throttle_key_held_through_a_crash_and_the_restart_drives_the_bike_again(SteeringType steering)
    {
        using var f = new SetupHudRun("Endless").Riding();
        ControllerStates.steeringType = steering;
        ControllerStates.throttleType = ThrottleType.Manual;
        f.Context.Host.BeforeFrame = rt => rt.Input.SetKey(KeyCode.UpArrow, true);
        f.Context.Host.RunSeconds(3);
        // This proves that the key drives the bike at all; without it the check after the restart
        // would say little.
        Assert.True(f.Bike.GetSpeedKmh() > 35f, $"{f.Bike.GetSpeedKmh()} km/h before the crash");

        f.Bike.crash.Crash();
        f.Context.Host.RunSeconds(1);
        f.Bike.crash.ResetMotor(false);
        GameStateManager.gameState = GameState.Running;
        f.Context.Host.RunSeconds(4);

        Assert.True(f.Bike.GetSpeedKmh() > 35f, $"{f.Bike.GetSpeedKmh()} km/h after the restart with the key still held");
    }

    private static void KeyFrame(SetupHudRun f, KeyCode key, bool held)
    {
        // The hook sets the key just before the frame reads it, and is cleared afterwards so that
        // later frames do not repeat it.
        f.Context.Host.BeforeFrame = rt => rt.Input.SetKey(key, held);
        f.Context.Host.Step();
        f.Context.Host.BeforeFrame = null;
    }
}
