using System.Numerics;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>Crashes into traffic in real time-trial runs: the thrown view must never end up inside a vehicle.</summary>
[Collection("GameState")]
public sealed class CrashViewRunTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void The_crash_view_keeps_clear_of_every_vehicle(int seed, bool headOn)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        rt.Random.Reseed(seed);
        context.Host.FrameTime = 0.02;
        BikeCatalogueSetup.Install(rt);
        RunLauncher.StartRunFromCommandLine(rt, "TimeTrial", "Highway", "Noon", "TwoWay", 0, bot: true);
        context.Host.RunSeconds(25);

        var bike = GameManager.Instance!.motorMover!;
        var traffic = TrafficManager.Instance!;
        var car = NearestAhead(traffic, bike.GetPosZ(), headOn);
        Assert.NotNull(car);

        // Ride hard into a car: into the back of one in the rider's direction, or into the nose of an oncoming one.
        var at = car.transform.position;
        float gap = car.frontLength + bike.frontLength + 0.5f;
        bike.transform.position = new Vector3(at.X, 0f, at.Z - gap);
        bike.lastLocalPos = bike.transform.localPosition;
        bike.curSpeed = 250f * GameStateManager.oneOverMsToKmhFactor;
        Assert.True(context.Host.RunUntil(() => bike.isCrashed, 1));

        var camera = rt.Render.mainCamera!.transform;
        // The thrown view, the continue offer running out and the bike put back on the road: five seconds.
        for (int frame = 0; frame < 250; frame++)
        {
            context.Host.Step();
            var eye = camera.position;
            foreach (var v in traffic.trafficVehicles)
            {
                if (v.trafficMover.isActive && v.collider != null)
                {
                    Assert.False(v.collider.bounds.Contains(eye), $"the view is inside {v.obj.name} at {eye}, frame {frame}");
                }
            }
        }
    }

    private static TrafficMover? NearestAhead(TrafficManager traffic, float z, bool oncoming)
    {
        TrafficMover? best = null;
        foreach (var v in traffic.trafficVehicles)
        {
            var m = v.trafficMover;
            float dz = v.trans.position.Z - z;
            if (m.isActive && m.isOnOppositeLane == oncoming && dz > 30f && (best == null || dz < best.transform.position.Z - z))
            {
                best = m;
            }
        }

        return best;
    }
}
