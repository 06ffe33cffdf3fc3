using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>
/// A police run scene put together as the in-game scene builder does (traffic, then the chase, then controls and the
/// run controller with the chase's finish), ridden by the real bike from the catalogue.
/// </summary>
[Collection("GameState")]
public sealed class PoliceRunSceneTests
{
    private const string SceneName = "policeRunTest";

    /// <summary>
    /// The content path has to be set before the catalogue is installed, and the game mode before
    /// the scene is loaded, because the chase is built to suit the mode. The caller owns the
    /// returned context and must dispose it.
    /// </summary>
    private static GameTestContext PoliceRun(GameMode mode)
    {
        var context = new GameTestContext();
        var rt = context.Runtime;
        rt.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        BikeCatalogueSetup.Install(rt);
        GameStateManager.gameMode = mode;
        rt.Scenes.Register(SceneName, Build);
        rt.Scenes.LoadScene(SceneName);

        // The scene comes in at the end of the first frame; its objects start in the second.
        context.Host.Step();
        context.Host.Step();
        return context;
    }

    /// <summary>
    /// An iterator that yields nothing: its body runs when the scene loader walks through it, not
    /// when it is registered, so it sees the mode set by then.
    /// </summary>
    private static IEnumerable<float> Build(Runtime rt)
    {
        var camera = rt.CreateGameObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        var spawner = TrafficSceneContent.Build(rt, Location.Desert, DifficultyMode.OneWay);
        // Replaced by a recorder so that the police test can compare the hits heard with the blows
        // that landed.
        spawner.sounds = new RecordingTrafficSounds();
        var police = PoliceSceneContent.Build(rt, spawner);
        var input = rt.CreateGameObject("InputController").AddComponent<InputController>();
        rt.CreateGameObject("Hud").AddComponent<FakeRunHud>();
        var run = rt.CreateGameObject("GameManager").AddComponent<GameManager>();
        // Read through a function, so the controls follow the countdown as it changes and do not
        // keep its value from build time.
        input.isOnCountdown = () => run.isOnFirstCountdown;
        run.checkPointTemplate = RunGates.CheckPoint;
        run.finishLineTemplate = RunGates.FinishLine;
        run.distancePolice = police.distancePolice;
        // Lets the chase read its state from this run, where the rig uses FakePoliceRun.
        spawner.police.policeRun = new RunPoliceState(run);
        yield break;
    }

    [Fact]
    public void In_a_police_run_two_police_bikes_ride_up_beside_the_bike_cars_follow_and_two_kicks_down_a_rider()
    {
        using var context = PoliceRun(GameMode.Relax);
        var run = GameManager.Instance!;
        var bike = run.motorMover!;
        var traffic = TrafficManager.Instance!;

        Assert.Equal(PoliceContent.Load(context.Runtime).distancePolice, run.distancePolice);
        Assert.Same(traffic, bike.policeRoster);
        Assert.IsType<AnimMotoController>(bike.animMotoController);
        Assert.Empty(traffic.trafficVehicles);

        context.Host.RunSeconds(12);

        Assert.Equal(2, traffic.ListAiPolice.Count);
        foreach (var police in traffic.ListAiPolice)
        {
            Assert.True(police.isActive);
            // Taken without sign, because a police bike may ride on either side of the rider,
            // about one unit away.
            Assert.InRange(MathF.Abs(police.GetPosX() - bike.GetPosX()), 0.8f, 1.2f);
            Assert.InRange(police.GetPosZ() - bike.GetPosZ(), -1.1f, 0.1f);
        }

        Assert.True(traffic.police.policeCarsReleased >= 1);

        // Fetched before the first kick, so both blows are judged by the same police rider even if
        // the choice changes later.
        var target = traffic.AIPolice()!;
        bike.crash.Attack();
        context.Host.RunSeconds(0.5);
        bike.crash.Attack();
        context.Host.RunSeconds(0.1);

        Assert.True(target.isPoliceDie());

        // Every blow that landed, the rider's kicks and the batons alike, is heard through the traffic's sounds.
        var heard = Assert.IsType<RecordingTrafficSounds>(traffic.sounds);
        int landed = BlowsLanded(context.Runtime);
        // Two is only the least, from the rider's own kicks. Batons may have landed too, so the
        // exact check compares the sum with the sounds heard.
        Assert.True(landed >= 2, $"{landed} blows landed");
        Assert.Equal(landed, heard.hits);
    }

    private static int BlowsLanded(Runtime rt)
    {
        var volumes = new List<AttackVolume>();
        // Switched-off volumes are included, since one that is off now may still carry hits from
        // an earlier swing.
        rt.FindObjectsOfType(volumes, includeInactive: true);
        int landed = 0;
        foreach (var volume in volumes)
        {
            landed += volume.hitCount;
        }

        return landed;
    }

    [Fact]
    public void A_time_trial_has_the_money_car_weaving_ahead_of_the_bike_and_no_police()
    {
        using var context = PoliceRun(GameMode.TimeTrial);
        var bike = GameManager.Instance!.motorMover!;
        var traffic = TrafficManager.Instance!;

        context.Host.RunSeconds(6);

        var car = traffic.police.moneyCar!;
        Assert.True(car.gameObject.activeSelf);
        Assert.True(car.GetComponentInChildren<MeshRenderer>() != null);
        Assert.True(car.transform.position.Z > bike.GetPosZ());
        Assert.NotEmpty(car.listCash);
        Assert.Empty(traffic.ListAiPolice);
        // The search includes inactive objects because a rag doll stays switched off until it is
        // thrown, and an ordinary search would miss it.
        Assert.Null(context.Runtime.FindObjectOfType<RagdollCharacterCtrl>(includeInactive: true));
    }
}
