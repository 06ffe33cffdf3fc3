using System.Numerics;

namespace Lanesplit.Engine.Physics;

/// <summary>A box trigger; rotated boxes are tested by the box that encloses them.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.One;

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var c = Vector3.Transform(center, m);
            var h = size * 0.5f;

            // Extent of the rotated, scaled box along each world axis.
            float ex = (MathF.Abs(m.M11) * h.X) + (MathF.Abs(m.M21) * h.Y) + (MathF.Abs(m.M31) * h.Z);
            float ey = (MathF.Abs(m.M12) * h.X) + (MathF.Abs(m.M22) * h.Y) + (MathF.Abs(m.M32) * h.Z);
            float ez = (MathF.Abs(m.M13) * h.X) + (MathF.Abs(m.M23) * h.Y) + (MathF.Abs(m.M33) * h.Z);
            var e = new Vector3(ex, ey, ez);
            return new Bounds(c - e, c + e);
        }
    }

    /// <summary>
    /// For a box on a root object, from its own position and scale: each half extent of the bounds is at most the
    /// scaled half diagonal r, so the grown bounds lie within √3 (r + margin) of the box's centre, which lies within
    /// the scaled centre offset of the position.
    /// </summary>
    internal override bool SurelyMisses(Vector3 point, float margin)
    {
        var t = transform;
        if (t.parent != null)
        {
            return false;
        }

        var scale = t.localScale;
        float halfDiagonal = (size * scale * 0.5f).Length();
        float reach = (center * scale).Length() + (1.7321f * (halfDiagonal + margin));
        return Vector3.DistanceSquared(point, t.localPosition) > reach * reach;
    }
}
