using System.Numerics;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Sends the police of a chase run after the rider: two timers release police bikes (at most two, downed ones come
/// back) and police cars (more often the further the rider gets); and the money car of a time trial. A part of the
/// <see cref="TrafficManager"/>, whose roster fields it fills.
/// </summary>
internal sealed class PoliceDispatch(TrafficManager traffic)
{
    /// <summary>A new police bike while there are fewer than two; otherwise the switched-off ones ride again from where they are.</summary>
    public void ReleasePoliceBike()
    {
        if (traffic.listAiPolice.Count >= TrafficManager.MaxPoliceBikes)
        {
            for (int i = 0; i < traffic.listAiPolice.Count; i++)
            {
                var police = traffic.listAiPolice[i];
                if (!police.gameObject.activeSelf)
                {
                    police.ResetAi();
                    police.gameObject.SetActive(true);
                }
            }

            return;
        }

        var target = traffic.policeTarget;
        var template = traffic.aiPoliceObj;
        if (target == null || template == null)
        {
            return;
        }

        // The first comes up on the right and crosses to the rider's left; the second the other way round.
        bool even = traffic.listAiPolice.Count % 2 == 0;
        var position = target.GetPosition() - (TrafficManager.PoliceMotoStartBehind * target.forward) + ((even ? TrafficManager.PoliceMotoStartAside : -TrafficManager.PoliceMotoStartAside) * target.right);
        var obj = traffic.runtime.Instantiate(template, position, Quaternion.Identity);
        var assets = traffic.runtime.Resources.Load<PoliceAssets>(PoliceAssets.ResourcePath);
        traffic.aIPoliceController = PoliceBikeParts.Equip(obj, assets?.content.file.timeBlink ?? TrafficManager.DefaultTimeBlink, assets?.meshes.baton, assets?.materials.body);
        traffic.aIPoliceController.motorMover = target;
        traffic.aIPoliceController.run = traffic.policeRun;
        traffic.aIPoliceController.SetHori(even);
        traffic.listAiPolice.Add(traffic.aIPoliceController);
        traffic.aIPoliceController = null;
    }

    /// <summary>One police car behind the rider, on the other side of the road: a switched-off one of the drawn model, else a new one.</summary>
    public void ReleasePoliceCar()
    {
        var target = traffic.policeTarget;
        int n = traffic.listAiCarPolice.Count;
        if (target == null || n == 0)
        {
            return;
        }

        var template = traffic.listAiCarPolice[traffic.Random.Range(0, n)];
        traffic.aicarPoliceController = null;
        for (int i = 0; i < traffic.listPoolAiCarPolice.Count; i++)
        {
            var pooled = traffic.listPoolAiCarPolice[i];
            if (!pooled.gameObject.activeSelf && pooled.gameObject.name.Contains(template.name, StringComparison.Ordinal))
            {
                traffic.aicarPoliceController = pooled;
            }
        }

        if (traffic.aicarPoliceController == null)
        {
            var obj = traffic.runtime.Instantiate(template);
            var car = obj.GetComponent<AICarPoliceController>();
            if (car == null)
            {
                traffic.runtime.Log.Once("police-car-template-" + template.name, "The police car template '" + template.name + "' has no " + nameof(AICarPoliceController) + "; it is left out.", isError: true);
                traffic.runtime.Destroy(obj);
                traffic.listAiCarPolice.Remove(template);
                return;
            }

            car.motorMover = target;
            car.run = traffic.policeRun;
            car.lanes = traffic.policeLanes;
            var officer = car.policeTrans?.GetComponent<ActivePoliceRacdon>();
            if (officer != null)
            {
                officer.ragdoll = traffic.policeRagdoll;
            }

            traffic.listPoolAiCarPolice.Add(car);
            traffic.aicarPoliceController = car;
        }

        // It comes in a lane on the other half of the road from the rider.
        var lanes = traffic.policeLanes ??= RoadLanes.ForRun(traffic.activeTrafficSegment);
        float riderX = target.GetPosX();
        float x = lanes.OnOtherSide(riderX, traffic.Random.Range(0, lanes.CountOnOtherSide(riderX)));
        var chosen = traffic.aicarPoliceController;
        chosen.transform.position = new Vector3(x, 0f, target.GetPosZ() - TrafficManager.PoliceCarStartBehind);
        chosen.isLeft = riderX >= lanes.middle;
        chosen.ResetCar();
        chosen.gameObject.SetActive(true);
        traffic.aicarPoliceController = null;
        traffic.policeCarsReleased++;
    }

    public void Prepare()
    {
        FindLinks();
        traffic.aiPoliceObj ??= traffic.runtime.Resources.Load<Prefab>(TrafficManager.PoliceBikeTemplatePath);
        if (traffic.aiPoliceObj == null)
        {
            traffic.runtime.Log.Error("No police bike template is registered at '" + TrafficManager.PoliceBikeTemplatePath + "': no police bike will come.");
        }

        traffic.listAiPolice = new List<AIPoliceController>(TrafficManager.MaxPoliceBikes);
        traffic.timePoolPoliceMotor = 0f;
        var main = traffic.mainTrafficManager;
        if (main != null)
        {
            traffic.listAiCarPolice.AddRange(main.policeCarPrefabs);
        }

        traffic.timePoolPoliceCar = 0f;
        if (traffic.motorMover != null)
        {
            RiderCombatParts.Equip(traffic.motorMover);
            traffic.motorMover.policeRoster ??= traffic;
        }
    }

    public void Step(float dt)
    {
        var run = traffic.policeRun;
        if (run == null || !run.isMissionValueLabelReady)
        {
            return;
        }

        traffic.timePoolPoliceCar += dt;
        if (traffic.timePoolPoliceCar > TrafficManager.PoliceCarInterval(run.distanceInMeters))
        {
            traffic.timePoolPoliceCar = 0f;
            ReleasePoliceCar();
        }

        traffic.timePoolPoliceMotor += dt;
        if (traffic.timePoolPoliceMotor > TrafficManager.PoliceMotoInterval)
        {
            traffic.timePoolPoliceMotor = 0f;
            ReleasePoliceBike();
        }
    }

    public void StartMoneyCar()
    {
        FindLinks();
        var template = traffic.mainTrafficManager?.moneyController;
        var target = traffic.policeTarget;
        if (template == null || target == null)
        {
            return;
        }

        var obj = traffic.runtime.Instantiate(template);
        traffic.moneyCar = obj.GetComponent<AICarMoneyController>();
        if (traffic.moneyCar == null)
        {
            traffic.runtime.Log.Error("The money car template '" + template.name + "' has no " + nameof(AICarMoneyController) + "; the time trial has no money car.");
            traffic.runtime.Destroy(obj);
            return;
        }

        traffic.moneyCar.lanes = traffic.policeLanes;
        traffic.moneyCar.SetActive(target);
    }

    private void FindLinks()
    {
        if (traffic.policeTarget == null && traffic.motorMover != null)
        {
            traffic.policeTarget = new MotorMoverTarget(traffic.motorMover);
        }

        traffic.policeRun ??= new GameManagerPoliceRun(traffic.runtime);
        traffic.policeLanes ??= RoadLanes.ForRun(traffic.activeTrafficSegment);
        traffic.policeRagdoll ??= traffic.runtime.FindObjectOfType<RagdollCharacterCtrl>(includeInactive: true);
    }
}
