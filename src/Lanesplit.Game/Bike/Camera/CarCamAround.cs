/*
 * Each late update advances an orbit angle by the elapsed time, eases the camera towards that
 * point around the target, then aims it; without a live target the angle holds.
 */
using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike;

/// <summary>A camera that circles its target slowly at a fixed distance, looking at the target's ground point.</summary>
public sealed class CarCamAround : Behaviour
{
    /// <summary>Height the orbit settles at.</summary>
    public const float OrbitHeight = 1.25f;

    public Transform? target;
    public float distance = 5f;
    public float heightDamping = 2f;
    public float rot;
    public float wantedRotationAngle;

    protected override void LateUpdate()
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        float dt = Time.deltaTime;
        rot += dt;
        // Begins at about -45° and turns 30° a second: 3 seconds give -135°, a full circle takes
        // 12.
        wantedRotationAngle = (rot * -30f) - 45f;

        var targetPos = target.position;
        var behind = Vector3.Transform(new Vector3(0f, 0f, -distance), MathUtil.Euler(0f, wantedRotationAngle, 0f));
        var wanted = targetPos + behind;
        var pos = transform.position;
        // Capped at 1, so a frame of 0.1 s or more lands on the wanted point instead of
        // overshooting.
        float f = MathF.Min(1f, 10f * dt);
        var moved = MathUtil.Lerp(pos, new Vector3(wanted.X, pos.Y, wanted.Z), f);
        moved.Y = MathUtil.Approach(pos.Y, OrbitHeight, MathF.Min(1f, heightDamping * dt));
        transform.position = moved;
        transform.LookAt(new Vector3(targetPos.X, 0f, targetPos.Z), Vector3.UnitY);
    }
}
