using System.Numerics;
using Lanesplit.Engine.Rendering;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Shapes the bike bodies are made of: side profiles pushed out sideways (a tank, a fairing, a tail), with the
/// sides leaning in towards the top, and boxes and tubes set at an angle.
/// </summary>
internal static class BodySolids
{
    /// <summary>
    /// A solid whose side view is the convex <paramref name="profile"/> (points as (z, y), in order round it), reaching
    /// out to ±<paramref name="widthBottom"/> at its lowest point and ±<paramref name="widthTop"/> at its highest.
    /// </summary>
    public static void Extrude(MeshBuilder b, ReadOnlySpan<Vector2> profile, float widthBottom, float widthTop, EngineColor? color = null, float x = 0f)
    {
        float yMin = float.MaxValue, yMax = float.MinValue;
        var centre = Vector2.Zero;
        foreach (var p in profile)
        {
            yMin = MathF.Min(yMin, p.Y);
            yMax = MathF.Max(yMax, p.Y);
            centre += p;
        }

        centre /= profile.Length;
        float span = MathF.Max(yMax - yMin, 1e-4f);
        float slope = (widthTop - widthBottom) / span;
        for (int side = -1; side <= 1; side += 2)
        {
            var normal = Vector3.Normalize(new Vector3(side, -slope * side, 0f));
            int first = -1;
            for (int i = 0; i < profile.Length; i++)
            {
                var p = profile[i];
                int v = b.AddVertex(new Vector3(x + (side * Width(p.Y)), p.Y, p.X), normal, Uv(p), color);
                first = first < 0 ? v : first;
                if (i >= 2)
                {
                    b.AddOrientedTriangle(first, v - 1, v, normal);
                }
            }
        }

        for (int i = 0; i < profile.Length; i++)
        {
            var a = profile[i];
            var c = profile[(i + 1) % profile.Length];
            var edge = c - a;
            var outward2 = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(outward2, ((a + c) * 0.5f) - centre) < 0f)
            {
                outward2 = -outward2;
            }

            var n = new Vector3(0f, outward2.Y, outward2.X);
            b.AddFace(
                Matrix4x4.Identity,
                new Vector3(x - Width(a.Y), a.Y, a.X),
                new Vector3(x + Width(a.Y), a.Y, a.X),
                new Vector3(x + Width(c.Y), c.Y, c.X),
                new Vector3(x - Width(c.Y), c.Y, c.X),
                n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY,
                color);
        }

        float Width(float y) => widthBottom + ((y - yMin) * slope);
        static Vector2 Uv(Vector2 p) => new(p.X, p.Y);
    }

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/> (its length), <paramref name="width"/> across and <paramref name="height"/> thick.</summary>
    public static void Beam(MeshBuilder b, Vector3 from, Vector3 to, float width, float height, EngineColor? color = null)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f)
        {
            return;
        }

        var dir = along / length;
        var rotation = FromTo(Vector3.UnitZ, dir);
        var transform = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.AddBox(transform, new Vector3(width, height, length), color);
    }

    /// <summary>A round tube from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Tube(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments = 8, EngineColor? color = null)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f)
        {
            return;
        }

        var rotation = FromTo(Vector3.UnitY, along / length);
        var transform = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        b.AddMesh(Mesh.Cylinder(radius, length, segments), transform, color);
    }

    /// <summary>A wheel or drum: a cylinder on its side turning about x, centred at <paramref name="centre"/>.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, float radius, float width, int segments = 16, EngineColor? color = null)
        => b.AddMesh(Mesh.Cylinder(radius, width, segments), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>
    /// A flat decal slot on a side of a solid made by <see cref="Extrude"/>: the quad from z0 to z1 and y0 to y1 at
    /// that side's surface, lifted off it by a few millimetres. Its texture runs front (u 0) to back and top (v 0)
    /// to bottom on both sides.
    /// </summary>
    public static Mesh DecalSlot(int side, float z0, float z1, float y0, float y1, float widthAt0, float widthAt1, string name)
    {
        const float Lift = 0.004f;
        float front = MathF.Max(z0, z1), back = MathF.Min(z0, z1);
        float top = MathF.Max(y0, y1), bottom = MathF.Min(y0, y1);
        float wTop = (y1 >= y0 ? widthAt1 : widthAt0) + Lift, wBottom = (y1 >= y0 ? widthAt0 : widthAt1) + Lift;
        float slope = (wTop - wBottom) / MathF.Max(top - bottom, 1e-4f);
        var normal = Vector3.Normalize(new Vector3(side, -slope * side, 0f));
        var b = new MeshBuilder();
        int a = b.AddVertex(new Vector3(side * wTop, top, front), normal, new Vector2(0f, 0f));
        int c = b.AddVertex(new Vector3(side * wTop, top, back), normal, new Vector2(1f, 0f));
        int d = b.AddVertex(new Vector3(side * wBottom, bottom, back), normal, new Vector2(1f, 1f));
        int e = b.AddVertex(new Vector3(side * wBottom, bottom, front), normal, new Vector2(0f, 1f));
        b.AddOrientedTriangle(a, c, d, normal);
        b.AddOrientedTriangle(a, d, e, normal);
        return b.ToMesh(name);
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float d = Vector3.Dot(from, to);
        if (d > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (d < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(d));
    }
}
