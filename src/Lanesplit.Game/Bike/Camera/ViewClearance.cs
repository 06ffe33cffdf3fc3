using System.Numerics;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Bike.Parts;

namespace Lanesplit.Game.Bike;

/// <summary>
/// Keeps the eye out of vehicle bodies: a point inside (or within a hand's breadth of) a vehicle's contact box is
/// lifted over its roof. The thrown crash view and a blinking bike riding through traffic would otherwise fill the
/// screen with a car's inside.
/// </summary>
public static class ViewClearance
{
    /// <summary>How far the eye keeps from a body, so the near clip never cuts into it.</summary>
    public const float Margin = 0.35f;

    // Stacked boxes (a car beside a truck) can each push the eye once.
    private const int MaxLifts = 4;

    private static readonly string[] VehicleTags = [MotorContacts.TrafficVehicleTag, MotorContacts.PoliceCarTag, MotorContacts.PoliceMotoTag];

    /// <summary><paramref name="eye"/>, lifted over any vehicle it would be inside.</summary>
    public static Vector3 KeepClear(PhysicsWorld physics, Vector3 eye, List<Collider> scratch)
    {
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(scratch);
        for (int lift = 0; lift < MaxLifts; lift++)
        {
            scratch.Clear();
            // PERF: only vehicles can push the eye, so the road's other volumes are passed over by their tag.
            physics.OverlapPointTagged(eye, Margin, VehicleTags, scratch);
            float top = float.NegativeInfinity;
            for (int i = 0; i < scratch.Count; i++)
            {
                top = MathF.Max(top, scratch[i].bounds.max.Y);
            }

            if (float.IsNegativeInfinity(top))
            {
                break;
            }

            eye.Y = top + Margin + 0.01f;
        }

        scratch.Clear();
        return eye;
    }
}
