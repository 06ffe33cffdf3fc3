using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>
/// The rider's bike as the chase sees it: tagged "Motor", with the player bike's contact box on a kinematic body,
/// riding straight along z at <see cref="speed"/> units/s when <see cref="Advance"/> is called, and counting the
/// baton hits it takes.
/// </summary>
internal sealed class FakeChasedBike : Behaviour, IPoliceTarget, IAttackable
{
    public const float HalfWidth = 0.42f;
    public const float FrontLength = 1.05f;

    public float speed;
    public float steer;
    public bool riding = true;
    public int hits;

    public Vector3 forward => Vector3.UnitZ;

    public Vector3 right => Vector3.UnitX;

    public float curSpeed => speed;

    public float x => transform.position.X;

    public float z => transform.position.Z;

    public static FakeChasedBike Create(Runtime runtime, Vector3 position, float speed)
    {
        var go = runtime.CreateGameObject("ChasedBike");
        go.tag = ActivePoliceRacdon.MotorTag;
        go.transform.position = position;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(HalfWidth * 2f, 1.4f, FrontLength * 2f);
        box.center = new Vector3(0f, 0.7f, 0f);
        var bike = go.AddComponent<FakeChasedBike>();
        bike.speed = speed;
        return bike;
    }

    public void Advance(float dt)
    {
        if (riding)
        {
            transform.position += new Vector3(0f, 0f, speed * dt);
        }
    }

    public void Place(float px, float pz) => transform.position = new Vector3(px, 0f, pz);

    public Vector3 GetPosition() => transform.position;

    public float GetPosX() => transform.position.X;

    public float GetPosZ() => transform.position.Z;

    public float GetSpeedKmh() => speed * 2.5f;

    public float GetHorizontal() => steer;

    public void HitDame() => hits++;
}

/// <summary>The run as the test sets it.</summary>
internal sealed class FakePoliceRun : IPoliceRunState
{
    public float distanceInMeters { get; set; }

    public float distancePolice { get; set; } = 100000f;

    public bool isMissionValueLabelReady { get; set; } = true;
}

/// <summary>A roster of one police rider, for the rider's attack choice.</summary>
internal sealed class OneRiderRoster(IPoliceRider? rider) : IPoliceRoster
{
    public IPoliceRider? GetActivePoliceRider() => rider;
}
