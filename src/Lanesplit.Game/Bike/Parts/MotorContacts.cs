using System.Numerics;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>What the bike touches: cash pick-ups, light hits on traffic and police bikes (pushed out of them), and crashes.</summary>
public sealed class MotorContacts
{
    private readonly MotorMover _bike;

    public MotorContacts(MotorMover bike) => _bike = bike;

    public const string CashTag = "Cash";
    public const string TrafficVehicleTag = "TrafficVehicle";
    public const string PoliceMotoTag = "PoliceMoto";
    public const string PoliceCarTag = "PoliceCar";

    /// <summary>Cash a pick-up adds to the run's bonus.</summary>
    public const float CashPickupValue = 25f;

    /// <summary>A same-direction vehicle bumped by a bike at most this much faster (km/h) is a light hit, not a crash.</summary>
    public const float LightHitSpeedMarginKmh = 50f;

    /// <summary>Speed lost against the vehicle's speed in a light hit from the side, and from behind (km/h).</summary>
    public const float SideHitSpeedLossKmh = 4f;

    public const float RearHitSpeedLossKmh = 13f;

    /// <summary>How long a light hit keeps the throttle off and the lean away from the vehicle.</summary>
    public const float LightHitSeconds = 0.5f;

    private const float PickupFlightSeconds = 0.25f;

    internal void HandleContact(Collider other)
    {
        if (MotorMover.IsFinished || GameStateManager.motorState == MotorState.Blinking)
        {
            return;
        }

        var obj = other.gameObject;
        if (obj.CompareTag(CashTag))
        {
            CollectCash(other);
        }
        else if (obj.CompareTag(TrafficVehicleTag))
        {
            var vehicle = other.GetComponentInParent<IRoadVehicle>();
            if (vehicle != null)
            {
                TouchVehicle(vehicle);
            }
        }
        else if (obj.CompareTag(PoliceMotoTag))
        {
            var rider = other.GetComponentInParent<IPoliceRider>();
            if (rider != null)
            {
                HitMotoPolice(rider);
            }
        }
        else if (obj.CompareTag(PoliceCarTag))
        {
            _bike.crash.Crash();
        }
    }

    private void TouchVehicle(IRoadVehicle vehicle)
    {
        if (vehicle.isOnOppositeLane)
        {
            _bike.crash.Crash();
            return;
        }

        float bikeZ = _bike.trans.localPosition.Z;
        float vehicleFront = vehicle.GetPosZ() + vehicle.frontLength;
        if (bikeZ > vehicleFront)
        {
            // Already past it: the vehicle leaves the road and nothing else happens.
            vehicle.RemoveFromRoad();
        }
        else if (_bike.curSpeed <= vehicle.curSpeed + (LightHitSpeedMarginKmh * MotorMover.KmhToUnits))
        {
            HitTrafficSlowly(vehicle, vehicleFront < bikeZ + _bike.frontLength ? SideHitSpeedLossKmh : RearHitSpeedLossKmh);
        }
        else
        {
            _bike.crash.Crash();
        }
    }

    /// <summary>A light hit: the bike takes the vehicle's speed less <paramref name="speedDecrease"/> km/h and is pushed out of it.</summary>
    public void HitTrafficSlowly(IRoadVehicle vehicle, float speedDecrease)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        _bike.cameraShaker?.CrashWithSpeed(_bike.GetSpeedKmh());
        _bike.services.effects.PlayImpact();
        _bike.services.effects.PlayHorn(vehicle.hornType);
        StartLightHit();
        _bike.curSpeed = MathF.Max(0f, vehicle.curSpeed - (speedDecrease * MotorMover.KmhToUnits));
        vehicle.MarkHitByBike();
        PushOutOf(vehicle.GetPosX(), vehicle.GetPosZ(), vehicle.halfWidth, vehicle.frontLength);
        _bike.wheelie.EndWheelie();
    }

    /// <summary>A bump into a police bike: pushed out of it, speed kept.</summary>
    public void HitMotoPolice(IPoliceRider rider)
    {
        ArgumentNullException.ThrowIfNull(rider);
        _bike.services.effects.PlayImpact();
        _bike.services.effects.PlayHorn(HornType.Car);
        StartLightHit();
        PushOutOf(rider.GetPosX(), rider.GetPosZ(), rider.halfWidth, rider.frontLength);
    }

    private void StartLightHit()
    {
        _bike.hasHitVehicle = true;
        _bike.vehicleHitTimer = 0f;
    }

    /// <summary>Behind the other's rear, or beside it on the side the bike is on.</summary>
    private void PushOutOf(float otherX, float otherZ, float otherHalfWidth, float otherFrontLength)
    {
        var p = _bike.trans.localPosition;
        if (p.Z + (_bike.frontLength * 0.5f) < otherZ - otherFrontLength)
        {
            _bike.vehicleHitLocation = HitLocation.Back;
            p.Z = otherZ - otherFrontLength - _bike.frontLength - 0.1f;
        }
        else if (p.X > otherX)
        {
            _bike.vehicleHitLocation = HitLocation.Right;
            p.X = otherX + otherHalfWidth + _bike.halfWidth + 0.1f;
        }
        else
        {
            _bike.vehicleHitLocation = HitLocation.Left;
            p.X = otherX - otherHalfWidth - _bike.halfWidth - 0.1f;
        }

        p.Y = 0f;
        _bike.trans.localPosition = p;

        // The next frame starts from the stored position, which must be the pushed one.
        _bike.lastLocalPos = p;
    }

    private void CollectCash(Collider pickup)
    {
        _bike.Run?.AddCashBonus(CashPickupValue);

        pickup.enabled = false;
        var spinner = pickup.GetComponentInParent<ICashPickup>();
        if (spinner != null)
        {
            spinner.spinSpeed *= 2f;
        }

        var obj = pickup.gameObject;
        var t = obj.transform;
        var tweens = _bike.runtime.Tweens;
        tweens.Move(t, t.position + new Vector3(0f, 2f, _bike.curSpeed * PickupFlightSeconds), PickupFlightSeconds, local: false)
            .OnComplete(() => obj.SetActive(false));
        tweens.Scale(t, t.localScale * 0.5f, PickupFlightSeconds);
        _bike.services.haptics.Emphasis();
        _bike.services.effects.PlayCoin();
    }

}
