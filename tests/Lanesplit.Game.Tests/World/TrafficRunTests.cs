/*
 * Plays traffic inside a run scene that is registered, loaded and stepped through the engine's own
 * scene system, so the run controller, the player's bike and the traffic manager work on each
 * other. Each test gets its scene from StartRun, which writes the static game settings, loads the
 * scene and hands back the run controller and the traffic manager. The settings must be written
 * before the load, because the scene is built and started from them. The tests then compare road
 * borders, score and spawner counts with fixed numbers, and dispose the context at the end.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Run;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>Traffic in a real run scene: the shipped content, the run controller and the player's bike.</summary>
[Collection("GameState")]
public sealed class TrafficRunTests
{
    private const string SceneName = "testTrafficRun";

    [Theory]
    [InlineData(Location.Highway, DifficultyMode.OneWay, -0.2f, 9.08552f)]
    [InlineData(Location.Desert, DifficultyMode.TwoWay, -9.08552f, 9.08552f)]
    [InlineData(Location.City, DifficultyMode.OneWay, -0.2f, 6.12368f)]
    [InlineData(Location.City, DifficultyMode.TwoWay, -6.12368f, 6.12368f)]
    public void The_run_takes_its_road_borders_from_the_traffic_layout_of_its_location(Location location, DifficultyMode traffic, float left, float right)
    {
        using var context = StartRun(location, traffic, out var run, out var spawner);

        // The layout name is checked first, so a failure tells a wrong layout apart from wrong
        // borders on the right layout.
        Assert.Equal(GameManager.TrafficSegmentName(location, traffic), spawner.GetTrafficSegment()!.segmentName);
        Assert.Equal(left, GameStateManager.terrainLeftBorder, 3);
        Assert.Equal(right, GameStateManager.terrainRightBorder, 3);
        Assert.NotNull(run.motorMover);
    }

    [Fact]
    public void A_close_pass_at_150_kmh_scores_through_the_run_controller()
    {
        using var context = StartRun(Location.Highway, DifficultyMode.OneWay, out var run, out var spawner);
        var bike = run.motorMover!;
        var hud = context.Runtime.FindObjectOfType<RecordingHud>()!;
        bike.curSpeed = 150f * GameStateManager.oneOverMsToKmhFactor;
        TrafficMover? car = null;
        foreach (var v in spawner.trafficVehicles)
        {
            // Only a parked vehicle is taken, so none that already drives is moved; if no parked
            // car is found, the assert after the loop stops the test.
            if (!v.trafficMover.isActive && v.trafficMover.hornType == HornType.Car)
            {
                car = v.trafficMover;
                break;
            }
        }

        Assert.NotNull(car);
        // The two half widths put the bodies side against side, so 0.6 is the free space left
        // between them.
        float gap = car.halfWidth + bike.halfWidth + 0.6f;
        // The car starts 4 ahead and the bike closes at 150 - 80 = 70 km/h, about 19.4 m/s, so
        // they are level after about 0.2 s, well within the second that is run.
        car.Activate(1, false, bike.GetPosX() + gap, 0f, bike.GetPosZ() + 4f, false);
        car.curSpeed = 80f * GameStateManager.oneOverMsToKmhFactor;
        // The target speed is set along with the current one, or the speed control would pull the
        // car away from 80 km/h.
        car.speedControl.targetSpeed = car.curSpeed;

        context.Host.RunSeconds(1.0);

        Assert.Equal(1, run.overtakeCount);
        Assert.Equal(1, run.combo);
        Assert.True(bike.GetSpeedKmh() > 140f, $"{bike.GetSpeedKmh()} km/h");
        Assert.Contains(("+100", CloseCallLocation.Right, false, false), hud.popups);
        Assert.True(run.score >= 100f);
    }


    /// <summary>Bikes 8, 20 and 24 have top speeds of about 165, 258 and 305 km/h with no upgrades.</summary>
    [Theory]
    [InlineData(8, 14, 6)]
    [InlineData(20, 12, 4)]
    [InlineData(24, 11, 3)]
    public void The_traffic_counts_follow_the_top_speed_of_the_bike_the_run_started_with(int bikeId, int max, int min)
    {
        using var context = StartRun(Location.City, DifficultyMode.TwoWay, out var run, out var manager, bikeId);

        Assert.Equal(max, manager.spawner.maxNumberOfTrafficVehicles);
        Assert.Equal(min, manager.spawner.minNumberOfTrafficVehicles);
        Assert.Equal(min, manager.spawner.targetTrafficVehicleCount);
        // Working the maximum out again from the bike's own top speed, turned from m/s into km/h,
        // ties the fixed numbers to the bike that was really loaded.
        Assert.Equal(manager.spawner.maxNumberOfTrafficVehicles, TrafficSpawner.TargetCounts(2, 2, true, run.motorMover!.GetMaxSpeed() * GameStateManager.msToKmhFactor).max);
    }

    private static GameTestContext StartRun(Location location, DifficultyMode traffic, out GameManager run, out TrafficManager spawner, int bikeId = 0)
    {
        var context = new GameTestContext();
        var rt = context.Runtime;
        context.Host.FrameTime = 0.02;
        var bikes = BikeCatalogueSetup.Install(rt);
        if (bikeId > 0)
        {
            // The game state stores a place in the selection list and not a bike id, so the id is
            // translated; id 0 leaves the selection alone.
            GameStateManager.selectedMotorIndex = bikes.SelectionIndexOf(bikeId);
        }

        GameStateManager.gameMode = GameMode.Endless;
        GameStateManager.location = location;
        GameStateManager.difficultyMode = traffic;
        GameStateManager.trafficWarmedUp = true;
        rt.Scenes.Register(SceneName, r => Build(r, location, traffic));
        rt.Scenes.LoadScene(SceneName);

        // One frame builds and swaps in the scene, the next runs its first frame.
        context.Host.Step();
        context.Host.Step();
        run = rt.FindObjectOfType<GameManager>()!;
        spawner = rt.FindObjectOfType<TrafficManager>()!;
        return context;
    }

    /// <summary>
    /// An iterator runs only when it is enumerated, so nothing is created until the scene load
    /// walks through it, and it yields no values on the way.
    /// </summary>
    private static IEnumerable<float> Build(Runtime runtime, Location location, DifficultyMode traffic)
    {
        runtime.CreateGameObject("Hud").AddComponent<RecordingHud>();
        TrafficSceneContent.Build(runtime, location, traffic);
        runtime.CreateGameObject("GameManager").AddComponent<GameManager>();
        yield break;
    }
}
