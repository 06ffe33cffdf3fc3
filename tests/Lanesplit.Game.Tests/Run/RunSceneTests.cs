/*
 * Checks that run scenes are complete: a day and a night scene registered for each location, the
 * lane layout and side borders that fit location and traffic, and the objects a ride needs. The
 * last two tests install the bike catalogue, launch through RunLauncher and step the host once,
 * after which the scene's objects can be found through the runtime or their static instances.
 */
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class RunSceneTests
{
    [Fact]
    public void Every_location_has_a_day_and_a_night_scene()
    {
        using var context = new GameTestContext();

        RunSceneBuilder.Register(context.Runtime);

        foreach (var location in Enum.GetValues<Location>())
        {
            // Noon and Night stand for the two kinds of scene.
            Assert.True(context.Runtime.Scenes.IsRegistered(SceneNames.InGame(location, TimeOfDay.Noon)));
            Assert.True(context.Runtime.Scenes.IsRegistered(SceneNames.InGame(location, TimeOfDay.Night)));
        }
    }

    /// <summary>
    /// The city has layouts of its own, with narrower borders. With one-way traffic the left border
    /// is at -0.2, close to the middle of the road; with two-way traffic it mirrors the right one.
    /// </summary>
    [Theory]
    [InlineData(Location.Highway, DifficultyMode.OneWay, "Generic_OneWay", -0.2f, 9.08552f)]
    [InlineData(Location.Winter, DifficultyMode.TwoWay, "Generic_TwoWay", -9.08552f, 9.08552f)]
    [InlineData(Location.City, DifficultyMode.OneWay, "City_OneWay", -0.2f, 6.12368f)]
    [InlineData(Location.City, DifficultyMode.TwoWay, "City_TwoWay", -6.12368f, 6.12368f)]
    public void The_run_picks_the_lane_layout_and_keeps_the_bike_just_outside_its_outer_lanes(Location location, DifficultyMode traffic, string segment, float left, float right)
    {
        using var context = new GameTestContext();
        BikeCatalogueSetup.Install(context.Runtime);

        RunLauncher.StartRunFromCommandLine(context.Runtime, "Endless", location.ToString(), "Noon", traffic.ToString(), 0);
        context.Host.Step();

        Assert.Equal(segment, TrafficManager.Instance!.GetTrafficSegment()!.segmentName);
        Assert.Equal(left, GameStateManager.terrainLeftBorder, 3);
        Assert.Equal(right, GameStateManager.terrainRightBorder, 3);
    }

    [Fact]
    public void The_scene_brings_the_camera_sun_head_controls_hud_and_the_bike_in_its_start_lane()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);

        RunLauncher.StartRunFromCommandLine(runtime, "TimeTrial", "Desert", "Night", "TwoWay", 1);
        context.Host.Step();

        Assert.Equal(SceneNames.gameDesertNight, runtime.Scenes.activeScene.name);
        Assert.NotNull(runtime.Render.mainCamera?.GetComponent<CameraShaker>());
        // If the sun or its light is missing, the chain gives null and the comparison fails,
        // instead of an exception hiding what was absent.
        Assert.Equal(LightType.Directional, runtime.Find(RunSceneBuilder.SunName)?.GetComponent<Light>()?.type);
        Assert.NotNull(runtime.FindWithTag(CameraMover.HeadTag));
        Assert.NotNull(InputController.Instance);
        // The HUD is looked up by its interface, so the test does not depend on which class
        // implements it.
        Assert.NotNull(runtime.FindObjectOfType<IInGameHud>());
        var bike = GameManager.Instance!.motorMover!;
        Assert.Equal(GameManager.StartLaneX, bike.GetPosX(), 4);
        // The camera mover sits on the bike's own object and has to follow that same bike.
        Assert.Same(bike, bike.GetComponent<CameraMover>()!.motorMover);
    }
}
