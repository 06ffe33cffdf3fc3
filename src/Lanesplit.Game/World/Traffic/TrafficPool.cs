using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The traffic vehicles of a run: one parked vehicle per template of the current quality, made on the spawner's first
/// frame and never destroyed, the count of those on the road, the warm-up that shows each once, and the pick of a
/// parked one. A part of the <see cref="TrafficManager"/>.
/// </summary>
public sealed class TrafficPool
{
    /// <summary>Where the warm-up shows each vehicle once, out of the bike's way.</summary>
    public static readonly Vector3 WarmUpPosition = new(0f, 100f, 100f);

    private static readonly WaitForSeconds WarmUpWait = new(0.0005f);

    private readonly TrafficManager _traffic;

    internal TrafficPool(TrafficManager traffic) => _traffic = traffic;

    /// <summary>The pool, in creation order; a vehicle's place here is its <see cref="TrafficMover.trafficIndex"/>.</summary>
    public readonly List<TrafficVehicle> trafficVehicles = new(32);

    /// <summary>Vehicles on the road: always the number of pooled vehicles whose <see cref="TrafficMover.isActive"/> is set.</summary>
    public int activeTrafficVehicleCount { get; private set; }

    /// <summary>A vehicle came onto the road (<see cref="TrafficMover.Activate"/>).</summary>
    internal void CountIn() => activeTrafficVehicleCount++;

    /// <summary>A vehicle that was on the road left it (<see cref="TrafficMover.Deactivate"/> with its count flag).</summary>
    internal void CountOut() => activeTrafficVehicleCount--;

    /// <summary>One parked vehicle per template of the current quality, in template order.</summary>
    internal void Build()
    {
        var rt = _traffic.runtime;
        var main = _traffic.mainTrafficManager;
        if (main == null)
        {
            rt.Log.Error("The scene has no " + nameof(MainTrafficManager) + ": the traffic pool stays empty.");
            return;
        }

        var templates = Globals.graphicsQuality == GraphicsQuality.High ? main.trafficPrefabsHighGfx : main.trafficPrefabs;
        var rider = _traffic.rider;
        for (int i = 0; i < templates.Count; i++)
        {
            var obj = rt.Instantiate(templates[i]);
            var mover = obj.GetComponent<TrafficMover>();
            if (mover == null)
            {
                rt.Log.Error("The traffic template '" + templates[i].name + "' has no " + nameof(TrafficMover) + "; it is left out.");
                rt.Destroy(obj);
                continue;
            }

            var record = new TrafficVehicle(obj, obj.transform, obj.GetComponentInChildren<Engine.Physics.Collider>(includeInactive: true), mover);
            mover.trafficManager = _traffic;
            mover.isOnOppositeLane = false;
            mover.laneId = 0;
            mover.occupyingLaneId = -1;
            mover.trafficIndex = trafficVehicles.Count;
            if (rider != null)
            {
                mover.SetMotor(rider);
            }

            mover.Deactivate(false);
            trafficVehicles.Add(record);
        }
    }

    /// <summary>
    /// Shows every vehicle once so that its drawing resources are ready before the first real spawn; nothing spawns
    /// until it has finished. Once per launch: the flag outlives scenes.
    /// </summary>
    internal IEnumerator WarmUp()
    {
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var vehicle = trafficVehicles[i];
            vehicle.trans.localPosition = WarmUpPosition;
            vehicle.obj.SetActive(true);
            yield return WarmUpWait;
            vehicle.trafficMover.Deactivate(false);
        }

        GameStateManager.trafficWarmedUp = true;
    }

    /// <summary>
    /// A parked vehicle from a random place in the pool onwards: N − 1 places are looked at, so the one just before
    /// the start is left for another call.
    /// </summary>
    public TrafficVehicle? GetRandomInactiveCar()
    {
        int n = trafficVehicles.Count;
        if (n == 0)
        {
            return null;
        }

        int start = _traffic.Random.Range(0, n);
        for (int i = 0; i < n - 1; i++)
        {
            var vehicle = trafficVehicles[(start + i) % n];
            if (!vehicle.trafficMover.isActive)
            {
                return vehicle;
            }
        }

        return null;
    }

    /// <summary>The vehicles on the road driving against the bike's direction, and those driving with it.</summary>
    public void CountSides(out int oncoming, out int sameDirection)
    {
        oncoming = 0;
        sameDirection = 0;
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var mover = trafficVehicles[i].trafficMover;
            if (!mover.isActive)
            {
                continue;
            }

            if (mover.isOnOppositeLane)
            {
                oncoming++;
            }
            else
            {
                sameDirection++;
            }
        }
    }
}
