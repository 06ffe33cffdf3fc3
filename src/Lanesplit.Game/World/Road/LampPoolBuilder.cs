using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The pools of light street lamps throw on the road at night: a soft disc under each lamp head, brightest in the
/// middle and fading to nothing at its rim, drawn added over the road. Cheaper than a lamp in the shader for every
/// pixel of the road, and there is one for every lamp, not only the few nearest.
/// </summary>
public static class LampPoolBuilder
{
    public const float Radius = 7.5f;
    public const int Segments = 14;

    /// <summary>Just over the painted lines, so the pool lies on top of everything on the ground.</summary>
    public const float Lift = 0.03f;

    public static readonly Color Centre = new(0.42f, 0.34f, 0.22f);

    public static Mesh Build(ReadOnlySpan<Vector3> lampHeads)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < lampHeads.Length; i++)
        {
            var at = new Vector3(lampHeads[i].X, Lift, lampHeads[i].Z);
            int centre = b.AddVertex(at, Vector3.UnitY, Vector2.Zero, Centre);
            int mid = b.vertexCount;
            for (int s = 0; s < Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                b.AddVertex(at + (dir * Radius * 0.45f), Vector3.UnitY, Vector2.Zero, Centre * 0.7f);
            }

            int rim = b.vertexCount;
            for (int s = 0; s < Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                b.AddVertex(at + (dir * Radius), Vector3.UnitY, Vector2.Zero, Color.black);
            }

            for (int s = 0; s < Segments; s++)
            {
                int n = (s + 1) % Segments;
                b.AddOrientedTriangle(centre, mid + s, mid + n, Vector3.UnitY);
                b.AddOrientedTriangle(mid + s, rim + s, rim + n, Vector3.UnitY);
                b.AddOrientedTriangle(mid + s, rim + n, mid + n, Vector3.UnitY);
            }
        }

        return b.ToMesh("LampPools");
    }
}
