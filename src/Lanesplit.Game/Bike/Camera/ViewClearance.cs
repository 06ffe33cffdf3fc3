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

    public static bool IsVehicle(Collider c)
    {
        var o = c.gameObject;
        return o.CompareTag(MotorContacts.TrafficVehicleTag) || o.CompareTag(MotorContacts.PoliceCarTag) || o.CompareTag(MotorContacts.PoliceMotoTag);
    }

    /// <summary><paramref name="eye"/>, lifted over any vehicle it would be inside.</summary>
    public static Vector3 KeepClear(PhysicsWorld physics, Vector3 eye, List<Collider> scratch)
    {
        ArgumentNullException.ThrowIfNull(physics);
        ArgumentNullException.ThrowIfNull(scratch);
        for (int lift = 0; lift < MaxLifts; lift++)
        {
            scratch.Clear();
            physics.OverlapPoint(eye, Margin, scratch);
            float top = float.NegativeInfinity;
            for (int i = 0; i < scratch.Count; i++)
            {
                if (IsVehicle(scratch[i]))
                {
                    top = MathF.Max(top, scratch[i].bounds.max.Y);
                }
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
