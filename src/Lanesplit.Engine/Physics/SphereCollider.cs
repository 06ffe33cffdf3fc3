using System.Numerics;

namespace Lanesplit.Engine.Physics;

/// <summary>A sphere trigger; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    public Vector3 worldCenter => transform.TransformPoint(center);

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override Bounds bounds
    {
        get
        {
            float r = worldRadius;
            var c = worldCenter;
            return new Bounds(c - new Vector3(r), c + new Vector3(r));
        }
    }
}
