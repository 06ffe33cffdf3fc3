/*
 * Boots the game on a test host whose audio backend is the silent one, with the gamepad marked as
 * absent, then lets a bot ride an endless run. The terms agreement and the intro mark are stored
 * before GameBoot.Configure, so the boot can leave the logo with nobody at the controls. The ride
 * is launched only after that, and the final checks cover the boot and the ride together.
 */
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Faults;

/// <summary>
/// A machine with no sound device (the silent fallback) and no gamepad: the game boots, reaches the menus and rides,
/// on the silent fallback.
/// </summary>
[Collection("GameState")]
public sealed class NoDevicesBootTests
{
    [Fact]
    public void With_no_sound_device_and_no_gamepad_the_game_boots_and_rides()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        Assert.IsType<SilentAudioBackend>(context.Host.AudioBackend);
        Assert.False(context.Host.AudioBackend.IsAvailable);
        runtime.Input.gamepadConnected = false;
        runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        runtime.MakeCurrent();
        PlayerStats.hasAgreedTerms = true;
        SaveManager.SavePlayerTerms();
        PlainEntries.MarkIntroDone();

        GameBoot.Configure(runtime, new GameBootOptions());
        context.Host.RunSeconds(12);
        Assert.NotEqual(SceneNames.logoScene, runtime.Scenes.activeScene.name);

        RunLauncher.StartRunFromCommandLine(runtime, "Endless", "Highway", "Night", "TwoWay", 0, bot: true);
        context.Host.RunSeconds(20);

        // ExceptionCount is read from the runtime because a run can go on after a script has
        // thrown; zero here covers the whole 32 simulated seconds.
        Assert.Equal(0, runtime.ExceptionCount);
        Assert.False(runtime.Input.gamepadConnected);
        Assert.NotNull(runtime.FindObjectOfType<RideBot>());
        Assert.True(GameManager.Instance!.distanceInMeters > 50f, $"{GameManager.Instance.distanceInMeters} m");
    }
}
