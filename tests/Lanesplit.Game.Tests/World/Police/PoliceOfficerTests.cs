/*
 * Covers the officer beside a roadblock and the rag doll that takes his place when the rider hits
 * him. The officer tests skip the chase: they put the car at z 30, set its clock to ChaseSeconds
 * and run one frame, which turns it into a roadblock with the officer out. The bike or a police
 * bike is then set on his spot and the next frames show the result. The resting test throws the
 * doll directly, without car or officer.
 */
using System.Numerics;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Tests.World.Police;

[Collection("GameState")]
public sealed class PoliceOfficerTests
{
    /// <summary>
    /// 10 km/h gives the floor of 10000 times 3. Going from 100 to 300 km/h raises the force only
    /// 2.5 times, from 120000 to 300000.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 30000f)]
    [InlineData(10f, 1f, 30000f)]
    [InlineData(100f, -1f, 120000f)]
    [InlineData(300f, 0f, 300000f)]
    public void Riding_into_the_roadblock_officer_throws_the_rag_doll_at_least_with_10000_times_3(float kmh, float steer, float magnitude)
    {
        using var rig = new PoliceRig(riderX: -4.5f, riderZ: 0f, speed: kmh * 0.4f, timers: false);
        // The bike stays where it is placed but still reports its speed, which the throw depends
        // on.
        rig.Bike.riding = false;
        rig.Bike.steer = steer;
        rig.Manager.CreatePoliceCar();
        var car = rig.Manager.police.listPoolAiCarPolice[0];
        car.transform.position = new Vector3(0f, 0f, 30f);
        car.timeMove = AICarPoliceController.ChaseSeconds;
        rig.Frames();
        var officer = car.policeTrans!;
        Assert.True(officer.gameObject.activeInHierarchy);
        var spot = officer.position;
        var doll = rig.Ragdoll;
        Assert.False(doll.gameObject.activeSelf);

        rig.Bike.Place(spot.X, spot.Z);
        rig.Frames();

        Assert.False(officer.gameObject.activeSelf);
        Assert.True(doll.isThrown);
        Assert.Equal(magnitude, doll.lastForce.Length(), 0);
        var expected = Vector3.Normalize(new Vector3(0.2f * steer, 0.5f, 1f));
        Assert.True(Vector3.Distance(expected, Vector3.Normalize(doll.lastForce)) < 1e-4f);

        // The push acts over the next physics step: up and ahead of where the officer stood.
        rig.Frames();
        Assert.True(doll.body.velocity.Z > 0f && doll.body.velocity.Y > 0f);
        Assert.True(doll.transform.position.Z > spot.Z);
        // One step of constant force adds force / mass * 0.02 s to the speed, and the range lets
        // at most 5% of that be lost.
        Assert.InRange(doll.body.velocity.Z, expected.Z * magnitude / doll.body.mass * PoliceRig.Step * 0.95f, expected.Z * magnitude / doll.body.mass * PoliceRig.Step);
    }

    [Fact]
    public void The_rag_doll_comes_to_rest_on_the_road_and_is_parked_again()
    {
        using var rig = new PoliceRig(timers: false);
        var doll = rig.Ragdoll;
        doll.transform.position = new Vector3(0f, 0f, 10f);
        doll.ResetRagdoll();
        doll.ActiveRagdoll(ActivePoliceRacdon.ThrowForce(50f, 0f), doll.centre.position);

        float highest = 0f;
        for (int i = 0; i < 100; i++)
        {
            rig.Frames();
            highest = MathF.Max(highest, doll.transform.position.Y);
            Assert.True(doll.transform.position.Y >= 0f);
        }

        Assert.True(highest > 0.5f);
        // Adds the full parking time to the 2 s already run in the loop.
        rig.RunSeconds(doll.parkAfter);
        Assert.False(doll.gameObject.activeSelf);
        Assert.Equal(RagdollCharacterCtrl.ParkPosition, doll.transform.position);
    }

    [Fact]
    public void Only_the_riders_bike_knocks_the_officer_over()
    {
        using var rig = new PoliceRig(riderX: -4.5f, timers: false);
        rig.Bike.riding = false;
        rig.Manager.CreatePoliceCar();
        var car = rig.Manager.police.listPoolAiCarPolice[0];
        car.transform.position = new Vector3(0f, 0f, 30f);
        car.timeMove = AICarPoliceController.ChaseSeconds;
        rig.Frames();
        rig.Manager.CreatePoliceMoto();
        // With its controller off, the police bike is not steered away from the officer's spot, so
        // the frames below test a lasting overlap.
        rig.PoliceBike(0).enabled = false;
        rig.PoliceBike(0).transform.position = car.policeTrans!.position;

        rig.Frames(3);

        Assert.True(car.policeTrans.gameObject.activeSelf);
        Assert.False(rig.Ragdoll.isThrown);
    }
}
