using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Where the warm-up shows each vehicle once, out of the bike's way.</summary>
    public static readonly Vector3 WarmUpPosition = new(0f, 100f, 100f);

    private static readonly WaitForSeconds WarmUpWait = new(0.0005f);

    /// <summary>One parked vehicle per template of the current quality, in template order.</summary>
    private void BuildPool()
    {
        var main = mainTrafficManager;
        if (main == null)
        {
            runtime.Log.Error("The scene has no " + nameof(MainTrafficManager) + ": the traffic pool stays empty.");
            return;
        }

        var templates = Globals.graphicsQuality == GraphicsQuality.High ? main.trafficPrefabsHighGfx : main.trafficPrefabs;
        for (int i = 0; i < templates.Count; i++)
        {
            var obj = runtime.Instantiate(templates[i]);
            var mover = obj.GetComponent<TrafficMover>();
            if (mover == null)
            {
                runtime.Log.Error("The traffic template '" + templates[i].name + "' has no " + nameof(TrafficMover) + "; it is left out.");
                runtime.Destroy(obj);
                continue;
            }

            var record = new TrafficVehicle(obj, obj.transform, obj.GetComponentInChildren<Engine.Physics.Collider>(includeInactive: true), mover);
            mover.trafficManager = this;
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
    private IEnumerator WarmUp()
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
}
