using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// One police car. Released behind the rider on the other side of the road, it overtakes him for five seconds,
/// gaining 10 units/s every second on his speed, then turns across one of the road's lanes as a roadblock with an
/// officer beside it, in one of the road's lanes, and stands there until the rider is 5 units past.
/// </summary>
public sealed class AICarPoliceController : Behaviour
{
    public const string PoliceCarTag = "PoliceCar";

    public const float ChaseSeconds = 5f;

    /// <summary>Speed gained on the rider's per second of the chase.</summary>
    public const float OvertakeAcceleration = 10f;

    /// <summary>How far behind the rider a standing car is switched off.</summary>
    public const float BehindRiderToLeave = 5f;

    public const float TurnDegrees = 90f;

    /// <summary>The car was released on the rider's left (he rides right of the centre) and turns to face right.</summary>
    public bool isLeft;

    public float timeMove;

    public float curSpeed;

    public float deltaSpeed;

    public IPoliceTarget? motorMover;

    public IPoliceRunState? run;

    /// <summary>The lanes across the road; a roadblock stands in one of them.</summary>
    public RoadLanes? lanes;

    /// <summary>The turn across the road is still to come.</summary>
    public bool isRotate = true;

    /// <summary>The officer figure.</summary>
    public Transform? policeTrans;

    /// <summary>Template: where the officer stands after a turn with <see cref="isLeft"/> set, and without.</summary>
    public Transform? transPoliceLeft;

    public Transform? transPoliceRight;

    public float GetPosZ() => transform.position.Z;

    public void ResetCar()
    {
        timeMove = 0f;
        deltaSpeed = 0f;
        isRotate = true;
        transform.localRotation = Quaternion.Identity;
        policeTrans?.gameObject.SetActive(false);
    }

    /// <summary>Across one of the road's lanes, the officer out beside it.</summary>
    public void RotateCar()
    {
        isRotate = false;
        transform.localRotation = MathUtil.Euler(0f, isLeft ? TurnDegrees : -TurnDegrees, 0f);
        var road = lanes ??= RoadLanes.ForRun(null);
        var p = transform.position;
        p.X = road.centres[runtime.Random.Game.Range(0, road.centres.Count)];
        transform.position = p;

        var officer = policeTrans;
        var stand = isLeft ? transPoliceLeft : transPoliceRight;
        if (officer == null || stand == null)
        {
            return;
        }

        officer.SetParent(stand, worldPositionStays: false);
        officer.localPosition = Vector3.Zero;
        officer.localRotation = Quaternion.Identity;
        officer.localScale = Vector3.One;
        officer.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        var rider = motorMover;
        if (rider == null)
        {
            return;
        }

        float dt = Time.deltaTime;
        if (timeMove < ChaseSeconds)
        {
            timeMove += dt;
            deltaSpeed += dt;
            if (run != null && GetPosZ() > run.distancePolice)
            {
                // Beyond the finish it stops where it is and blocks nothing the rider still has to pass.
                if (isRotate)
                {
                    RotateCar();
                }

                return;
            }

            curSpeed = rider.curSpeed + (OvertakeAcceleration * deltaSpeed);
            var p = transform.position;
            p.Z += curSpeed * dt;
            transform.position = p;
            return;
        }

        if (isRotate)
        {
            RotateCar();
        }

        if (GetPosZ() < rider.GetPosZ() - BehindRiderToLeave)
        {
            gameObject.SetActive(false);
        }
    }
}
