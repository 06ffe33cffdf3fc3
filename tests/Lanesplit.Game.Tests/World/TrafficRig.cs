using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>
/// A headless scene with the traffic spawner, its scene data, a stand-in bike, HUD, tunnel and sun, and recorders for
/// close calls and pass sounds. One frame is one physics step (0.02 s). The spawner's first frame runs in the
/// constructor with no time passing, so the pool exists and nothing has spawned yet; with <c>spawning: false</c>
/// the spawner then only answers queries and the test puts vehicles on the road itself.
/// </summary>
internal sealed class TrafficRig : IDisposable
{
    public const float Step = 0.02f;
    public const float Kmh = GameStateManager.oneOverMsToKmhFactor;

    public TrafficRig(
        TrafficSegment? segment = null,
        TrafficVehicleTemplate[]? templates = null,
        bool spawning = true,
        bool warmedUp = true,
        GameMode mode = GameMode.Endless,
        float bikeTopKmh = 250f,
        Action? setUp = null)
    {
        Context = new GameTestContext();
        Host.FrameTime = Step;
        GameStateManager.gameMode = mode;
        GameStateManager.trafficWarmedUp = warmedUp;
        GameStateManager.Reset(null);
        setUp?.Invoke();

        Rider.maxSpeed = bikeTopKmh * Kmh;
        Segment = segment ?? TrafficFixtures.Segment(3, 0);
        var rt = Runtime;
        Hud = rt.CreateGameObject("Hud").AddComponent<FakeTrafficHud>();
        Main = rt.CreateGameObject("MainTrafficManager").AddComponent<MainTrafficManager>();
        Main.trafficSegmentTypes.Add(Segment);
        var list = templates ?? TrafficFixtures.Cars(8);
        Main.trafficPrefabs.AddRange(TrafficFixtures.Prefabs(false, list));
        Main.trafficPrefabsHighGfx.AddRange(TrafficFixtures.Prefabs(true, list));

        Manager = rt.CreateGameObject("TrafficManager").AddComponent<TrafficManager>();
        Manager.rider = Rider;
        Manager.closeCallSink = CloseCalls;
        Manager.sounds = Sounds;
        Manager.tunnel = Tunnel;
        Manager.sun = Sun;
        Manager.SetTrafficSegment(Segment.segmentName);
        Host.BeforeFrame = _ => Rider.Advance(Step);

        // The first frame without time: every Start, no physics step.
        Host.Step(0);
        if (!spawning)
        {
            Manager.enabled = false;
        }
    }

    public GameTestContext Context { get; }

    public HeadlessHost Host => Context.Host;

    public Runtime Runtime => Context.Runtime;

    public TrafficSegment Segment { get; }

    public FakeRider Rider { get; } = new();

    public FakeTrafficHud Hud { get; }

    public FakeTunnel Tunnel { get; } = new();

    public FakeSun Sun { get; } = new();

    public RecordingCloseCalls CloseCalls { get; } = new();

    public RecordingTrafficSounds Sounds { get; } = new();

    public MainTrafficManager Main { get; }

    public TrafficManager Manager { get; }

    public TrafficMover Mover(int index) => Manager.trafficVehicles[index].trafficMover;

    /// <summary>Puts pool vehicle <paramref name="index"/> on the road in a lane of its side's list, at a fixed speed.</summary>
    public TrafficMover Place(int index, int lane, float z, float speedKmh = 80f, bool oncoming = false, bool canChangeLane = false)
    {
        var mover = Mover(index);
        var lanes = TrafficSpawner.SpawnLanes(Segment, oncoming, out bool isOpposite);
        mover.Activate(lane, isOpposite, lanes[lane], 0f, z, canChangeLane);
        mover.curSpeed = speedKmh * Kmh;
        mover.speedControl.targetSpeed = speedKmh * Kmh;
        return mover;
    }

    public void Run(int steps = 1) => Host.RunFrames(steps);

    /// <summary>One respawn check; the vehicle it put on the road, or null.</summary>
    public TrafficMover? Spawn()
    {
        var before = new bool[Manager.trafficVehicles.Count];
        for (int i = 0; i < before.Length; i++)
        {
            before[i] = Mover(i).isActive;
        }

        Manager.CheckForRespawn();
        for (int i = 0; i < before.Length; i++)
        {
            if (!before[i] && Mover(i).isActive)
            {
                return Mover(i);
            }
        }

        return null;
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step));

    /// <summary>Pooled vehicles on the road, counted one by one (what the spawner's counter must equal).</summary>
    public int CountActive()
    {
        int n = 0;
        foreach (var v in Manager.trafficVehicles)
        {
            if (v.trafficMover.isActive)
            {
                n++;
            }
        }

        return n;
    }

    public void Dispose()
    {
        Context.Dispose();
    }
}
