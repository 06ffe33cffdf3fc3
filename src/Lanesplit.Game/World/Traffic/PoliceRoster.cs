using Lanesplit.Engine.Resources;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The police of a chase run (mode <see cref="Core.GameMode.Relax"/>) and the money car of a time trial: the
/// templates, the bikes and cars made so far, the release timers and what the police are handed (the rider, the run,
/// the lanes). A part of the <see cref="TrafficManager"/>; <see cref="PoliceDispatch"/> fills it.
/// </summary>
public sealed class PoliceRoster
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

    internal PoliceRoster()
    {
    }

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

    /// <summary>The run's distances and intro banner, handed in by whoever builds the chase; without them no police come.</summary>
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
}
