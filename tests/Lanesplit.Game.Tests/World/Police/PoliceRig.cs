using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Road;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>
/// A headless chase: the shipped police content and police bike template, the traffic spawner with its scene data
/// filled by <see cref="PoliceSceneContent.Build"/>, and a stand-in bike that rides straight at a set speed (moved
/// before every frame). One frame is one physics step (0.02 s); the spawner's first frame runs in the constructor
/// with no time passing. With <c>timers: false</c> the spawner releases nothing by itself.
/// </summary>
internal sealed class PoliceRig : IDisposable
{
    public const float Step = 0.02f;

    public PoliceRig(GameMode mode = GameMode.Relax, float riderX = 1.5f, float riderZ = 0f, float speed = 40f, bool timers = true, string? segment = null)
    {
        Context = new GameTestContext();
        Host.FrameTime = Step;
        GameStateManager.gameMode = mode;
        GameStateManager.Reset(null);
        var rt = Runtime;
        rt.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        BikePrefabs.RegisterAll(rt.Resources, BikeContent.Load(rt));
        Assets = PoliceAssets.Install(rt);

        Bike = FakeChasedBike.Create(rt, new Vector3(riderX, 0f, riderZ), speed);
        Main = rt.CreateGameObject(TrafficSceneContent.DataObjectName).AddComponent<MainTrafficManager>();
        Manager = rt.CreateGameObject(TrafficSceneContent.SpawnerObjectName).AddComponent<TrafficManager>();
        Manager.mainTrafficManager = Main;
        if (segment != null)
        {
            // The road of a run: its shipped lane layout and the traffic direction that goes with it.
            GameStateManager.difficultyMode = segment.EndsWith("TwoWay", StringComparison.Ordinal) ? DifficultyMode.TwoWay : DifficultyMode.OneWay;
            Manager.activeTrafficSegment = TrafficContent.Load(rt).CreateSegments().Find(s => s.segmentName == segment);
            RoadBorders.Apply(Manager.activeTrafficSegment, GameStateManager.difficultyMode);
        }

        Manager.rider = new FakeRider();
        Manager.police.policeTarget = Bike;
        Manager.police.policeRun = Run;
        Scene = PoliceSceneContent.Build(rt, Manager);
        Host.Step(0);
        Manager.enabled = timers;
        Host.BeforeFrame = _ => Bike.Advance(Step);
    }

    public GameTestContext Context { get; }

    public HeadlessHost Host => Context.Host;

    public Runtime Runtime => Context.Runtime;

    public PoliceAssets Assets { get; }

    public FakeChasedBike Bike { get; }

    public FakePoliceRun Run { get; } = new();

    public MainTrafficManager Main { get; }

    public TrafficManager Manager { get; }

    public PoliceScene Scene { get; }

    public RagdollCharacterCtrl Ragdoll => Scene.ragdoll!;

    public void Frames(int frames = 1) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step));

    /// <summary>Runs frame by frame until <paramref name="condition"/> holds; the frames that took, or -1 after <paramref name="maxSeconds"/>.</summary>
    public int FramesUntil(Func<bool> condition, float maxSeconds)
    {
        int max = (int)MathF.Round(maxSeconds / Step);
        for (int i = 1; i <= max; i++)
        {
            Host.RunFrames(1);
            if (condition())
            {
                return i;
            }
        }

        return -1;
    }

    public AIPoliceController PoliceBike(int index) => Manager.police.listAiPolice[index];

    public void Dispose() => Context.Dispose();
}
