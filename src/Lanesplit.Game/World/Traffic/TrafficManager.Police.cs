using System.Numerics;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The police chase (mode <see cref="GameMode.Relax"/>): two timers release police bikes (at most two, downed ones
/// come back) and police cars (more often the further the rider gets); and the money car of a time trial.
/// </summary>
public sealed partial class TrafficManager : IPoliceRoster
{
    public const string PoliceBikeTemplatePath = "_Bikes/Ingame/0_Police_Moto";

    public const int MaxPoliceBikes = 2;

    /// <summary>Seconds between two police bike releases.</summary>
    public const float PoliceMotoInterval = 2f;

    /// <summary>Where a new police bike starts: behind the rider and to one side.</summary>
    public const float PoliceMotoStartBehind = 5f;

    public const float PoliceMotoStartAside = 3f;

    /// <summary>How far behind the rider a police car is released.</summary>
    public const float PoliceCarStartBehind = 5f;

    /// <summary>Blink pace of a police bike's beacons when the police content is not there.</summary>
    public const float DefaultTimeBlink = 0.25f;

    /// <summary>The police bike template.</summary>
    public Prefab? aiPoliceObj;

    /// <summary>Working slots while a police bike or car is released.</summary>
    public AIPoliceController? aIPoliceController;

    public AICarPoliceController? aicarPoliceController;

    public List<AIPoliceController> listAiPolice = new(MaxPoliceBikes);

    /// <summary>The police car templates, from <see cref="MainTrafficManager.policeCarPrefabs"/>.</summary>
    public readonly List<Prefab> listAiCarPolice = new(4);

    /// <summary>The police cars made in this run; a switched-off one is reused for its own template only.</summary>
    public readonly List<AICarPoliceController> listPoolAiCarPolice = new(8);

    /// <summary>The scene's one officer rag doll, thrown when the rider runs into a roadblock's officer.</summary>
    public RagdollCharacterCtrl? policeRagdoll;

    public float timePoolPoliceCar;

    public float timePoolPoliceMotor;

    /// <summary>Police cars released in this run.</summary>
    public int policeCarsReleased;

    /// <summary>The bike as the police and the money car see it; set before the first frame to chase something else.</summary>
    public IPoliceTarget? policeTarget;

    /// <summary>The run's distances and intro banner; set before the first frame to drive the chase from elsewhere.</summary>
    public IPoliceRunState? policeRun;

    /// <summary>The lanes across the run's road, where police cars come, roadblocks stand and the money car weaves.</summary>
    public RoadLanes? policeLanes;

    /// <summary>The time trial's money car, once made.</summary>
    public AICarMoneyController? moneyCar;

    public List<AIPoliceController> ListAiPolice
    {
        get => listAiPolice;
        set => listAiPolice = value ?? new List<AIPoliceController>(MaxPoliceBikes);
    }

    /// <summary>Seconds between police cars: 10 s for the first 2 km, one less every 2 km, at least 5 s.</summary>
    public static float PoliceCarInterval(float distanceInMeters)
    {
        int k = (int)(distanceInMeters * 0.001f);
        return MathF.Max(5f, 10f - (k / 2));
    }

    /// <summary>The police bike nearest the rider in z, switched off and downed ones included; null with none.</summary>
    public AIPoliceController? AIPolice()
    {
        float riderZ = policeTarget?.GetPosZ() ?? 0f;
        AIPoliceController? nearest = null;
        float best = 10000f;
        for (int i = 0; i < listAiPolice.Count; i++)
        {
            float d = MathF.Abs(listAiPolice[i].GetPosZ() - riderZ);
            if (d < best)
            {
                best = d;
                nearest = listAiPolice[i];
            }
        }

        return nearest;
    }

    IPoliceRider? IPoliceRoster.GetActivePoliceRider() => AIPolice();

    /// <summary>A new police bike while there are fewer than two; otherwise the switched-off ones ride again from where they are.</summary>
    public void CreatePoliceMoto()
    {
        if (listAiPolice.Count >= MaxPoliceBikes)
        {
            for (int i = 0; i < listAiPolice.Count; i++)
            {
                var police = listAiPolice[i];
                if (!police.gameObject.activeSelf)
                {
                    police.ResetAi();
                    police.gameObject.SetActive(true);
                }
            }

            return;
        }

        var target = policeTarget;
        var template = aiPoliceObj;
        if (target == null || template == null)
        {
            return;
        }

        // The first comes up on the right and crosses to the rider's left; the second the other way round.
        bool even = listAiPolice.Count % 2 == 0;
        var position = target.GetPosition() - (PoliceMotoStartBehind * target.forward) + ((even ? PoliceMotoStartAside : -PoliceMotoStartAside) * target.right);
        var obj = runtime.Instantiate(template, position, Quaternion.Identity);
        var assets = runtime.Resources.Load<PoliceAssets>(PoliceAssets.ResourcePath);
        aIPoliceController = PoliceBikeParts.Equip(obj, assets?.content.file.timeBlink ?? DefaultTimeBlink, assets?.meshes.baton, assets?.materials.body);
        aIPoliceController.motorMover = target;
        aIPoliceController.run = policeRun;
        aIPoliceController.SetHori(even);
        listAiPolice.Add(aIPoliceController);
        aIPoliceController = null;
    }

    /// <summary>One police car behind the rider, on the other side of the road: a switched-off one of the drawn model, else a new one.</summary>
    public void CreatePoliceCar()
    {
        var target = policeTarget;
        int n = listAiCarPolice.Count;
        if (target == null || n == 0)
        {
            return;
        }

        var template = listAiCarPolice[Random.Range(0, n)];
        aicarPoliceController = null;
        for (int i = 0; i < listPoolAiCarPolice.Count; i++)
        {
            var pooled = listPoolAiCarPolice[i];
            if (!pooled.gameObject.activeSelf && pooled.gameObject.name.Contains(template.name, StringComparison.Ordinal))
            {
                aicarPoliceController = pooled;
            }
        }

        if (aicarPoliceController == null)
        {
            var obj = runtime.Instantiate(template);
            var car = obj.GetComponent<AICarPoliceController>();
            if (car == null)
            {
                runtime.Log.Once("police-car-template-" + template.name, "The police car template '" + template.name + "' has no " + nameof(AICarPoliceController) + "; it is left out.", isError: true);
                runtime.Destroy(obj);
                listAiCarPolice.Remove(template);
                return;
            }

            car.motorMover = target;
            car.run = policeRun;
            car.lanes = policeLanes;
            var officer = car.policeTrans?.GetComponent<ActivePoliceRacdon>();
            if (officer != null)
            {
                officer.ragdoll = policeRagdoll;
            }

            listPoolAiCarPolice.Add(car);
            aicarPoliceController = car;
        }

        // It comes in a lane on the other half of the road from the rider.
        var lanes = policeLanes ??= RoadLanes.ForRun(activeTrafficSegment);
        float riderX = target.GetPosX();
        float x = lanes.OnOtherSide(riderX, Random.Range(0, lanes.CountOnOtherSide(riderX)));
        var chosen = aicarPoliceController;
        chosen.transform.position = new Vector3(x, 0f, target.GetPosZ() - PoliceCarStartBehind);
        chosen.isLeft = riderX >= lanes.middle;
        chosen.ResetCar();
        chosen.gameObject.SetActive(true);
        aicarPoliceController = null;
        policeCarsReleased++;
    }

    partial void PreparePolice()
    {
        FindPoliceLinks();
        aiPoliceObj ??= runtime.Resources.Load<Prefab>(PoliceBikeTemplatePath);
        if (aiPoliceObj == null)
        {
            runtime.Log.Error("No police bike template is registered at '" + PoliceBikeTemplatePath + "': no police bike will come.");
        }

        listAiPolice = new List<AIPoliceController>(MaxPoliceBikes);
        timePoolPoliceMotor = 0f;
        var main = mainTrafficManager;
        if (main != null)
        {
            listAiCarPolice.AddRange(main.policeCarPrefabs);
        }

        timePoolPoliceCar = 0f;
        if (motorMover != null)
        {
            RiderCombatParts.Equip(motorMover);
            motorMover.policeRoster ??= this;
        }
    }

    partial void StepPolice()
    {
        var run = policeRun;
        if (run == null || !run.isMissionValueLabelReady)
        {
            return;
        }

        float dt = Time.fixedDeltaTime;
        timePoolPoliceCar += dt;
        if (timePoolPoliceCar > PoliceCarInterval(run.distanceInMeters))
        {
            timePoolPoliceCar = 0f;
            CreatePoliceCar();
        }

        timePoolPoliceMotor += dt;
        if (timePoolPoliceMotor > PoliceMotoInterval)
        {
            timePoolPoliceMotor = 0f;
            CreatePoliceMoto();
        }
    }

    partial void StartMoneyCar()
    {
        FindPoliceLinks();
        var template = mainTrafficManager?.moneyController;
        var target = policeTarget;
        if (template == null || target == null)
        {
            return;
        }

        var obj = runtime.Instantiate(template);
        moneyCar = obj.GetComponent<AICarMoneyController>();
        if (moneyCar == null)
        {
            runtime.Log.Error("The money car template '" + template.name + "' has no " + nameof(AICarMoneyController) + "; the time trial has no money car.");
            runtime.Destroy(obj);
            return;
        }

        moneyCar.lanes = policeLanes;
        moneyCar.SetActive(target);
    }

    private void FindPoliceLinks()
    {
        if (policeTarget == null && motorMover != null)
        {
            policeTarget = new MotorMoverTarget(motorMover);
        }

        policeRun ??= new GameManagerPoliceRun(runtime);
        policeLanes ??= RoadLanes.ForRun(activeTrafficSegment);
        policeRagdoll ??= runtime.FindObjectOfType<RagdollCharacterCtrl>(includeInactive: true);
    }
}
