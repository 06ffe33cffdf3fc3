/*
 * Plays real rides, with bike, scene and HUD, to check two player settings. StartRide launches an
 * endless run and waits until it can be driven; the caller owns the returned context and disposes
 * it. The tests then hold a key or take the focus from the window and run the host for a while
 * before they read speed or pause state.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Run;

/// <summary>Rides that use the player's comforts: a throttle on a key of their own, and the pause when the window loses focus.</summary>
[Collection("GameState")]
public sealed class ComfortRideTests
{
    [Fact]
    public void AThrottleMovedToAnotherKeyDrivesFromThatKeyAndNoLongerFromTheOldOne()
    {
        float onNewKey = SpeedAfterHolding(KeyCode.T);
        float onOldKey = SpeedAfterHolding(KeyCode.UpArrow);

        // The margin of 20 km/h compares the two rides instead of expecting the old key to leave
        // the bike at a standstill.
        Assert.True(onNewKey > onOldKey + 20f, $"T gave {onNewKey:0} km/h, the arrow {onOldKey:0} km/h");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARidePausesWhenTheWindowLosesFocusOnlyWithThePlayersSetting(bool setting, bool paused)
    {
        using var context = StartRide();
        DesktopSettings.pauseOnFocusLoss = setting;
        context.Runtime.Screen.focused = false;
        context.Host.RunSeconds(0.1);

        // The time scale and the pause panel have to agree, so both are checked.
        Assert.Equal(paused, Utility.IsGamePaused());
        Assert.Equal(paused, InGameHUDManager.Instance!.pause.isPanelPauseActive);
    }

    private static float SpeedAfterHolding(KeyCode key)
    {
        // Each call starts a ride of its own, so speed from one key cannot carry over to the
        // other.
        using var context = StartRide();
        RideBindings.TryBindKey(RideAction.Throttle, KeyCode.T, out _);
        context.Host.BeforeFrame = rt => rt.Input.SetKey(key, true);
        context.Host.RunSeconds(3);
        return GameManager.Instance!.motorMover!.GetSpeedKmh();
    }

    private static GameTestContext StartRide()
    {
        var context = new GameTestContext();
        var rt = context.Runtime;
        BikeCatalogueSetup.Install(rt);
        ControllerStates.steeringType = SteeringType.Buttons;
        RunLauncher.StartRunFromCommandLine(rt, "Endless", "Highway", "Noon", "OneWay", 0, bot: false);
        // Until the scene is built there is no GameManager, and during the count-down the run is
        // not yet under way, so keys held earlier would blur the speed measured.
        Assert.True(context.Host.RunUntil(() => GameManager.Instance is { isOnFirstCountdown: false } && GameStateManager.gameState == GameState.Running, 20), "the ride never started");
        return context;
    }
}
