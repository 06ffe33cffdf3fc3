using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Low-poly shapes the scenery is made of, appended flat-shaded into a <see cref="MeshBuilder"/>: boxes turned about
/// y, pyramids (crowns, pines, peaks) and ridges (dunes, snow banks, hills).
/// </summary>
internal static class RoadShapes
{
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, float yawDegrees = 0f, float tiltDegrees = 0f)
    {
        if (yawDegrees == 0f && tiltDegrees == 0f)
        {
            b.AddBox(centre, size, color);
            return;
        }

        var m = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(tiltDegrees, yawDegrees, 0f)) * Matrix4x4.CreateTranslation(centre);
        b.AddBox(m, size, color);
    }

    /// <summary>A four-sided pyramid standing on <paramref name="baseCentre"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public static void Pyramid(MeshBuilder b, Vector3 baseCentre, float width, float depth, float height, Color color, float yawDegrees = 0f)
    {
        var rot = Matrix4x4.CreateRotationY(yawDegrees * MathUtil.Deg2Rad);
        float hx = width * 0.5f, hz = depth * 0.5f;
        var c0 = baseCentre + Vector3.Transform(new Vector3(-hx, 0f, -hz), rot);
        var c1 = baseCentre + Vector3.Transform(new Vector3(hx, 0f, -hz), rot);
        var c2 = baseCentre + Vector3.Transform(new Vector3(hx, 0f, hz), rot);
        var c3 = baseCentre + Vector3.Transform(new Vector3(-hx, 0f, hz), rot);
        var apex = baseCentre + new Vector3(0f, height, 0f);
        var inside = baseCentre + new Vector3(0f, height * 0.25f, 0f);
        Triangle(b, c0, c1, apex, inside, color);
        Triangle(b, c1, c2, apex, inside, color);
        Triangle(b, c2, c3, apex, inside, color);
        Triangle(b, c3, c0, apex, inside, color);
    }

    /// <summary>
    /// A ridge along the (turned) z axis: two sloped sides meeting at the top, with end caps unless
    /// <paramref name="caps"/> is false (so that something can show through an end, such as a tunnel portal).
    /// </summary>
    public static void Ridge(MeshBuilder b, Vector3 baseCentre, float width, float length, float height, Color color, float yawDegrees = 0f, bool caps = true)
    {
        var rot = Matrix4x4.CreateRotationY(yawDegrees * MathUtil.Deg2Rad);
        float hx = width * 0.5f, hz = length * 0.5f;
        Vector3 P(float x, float y, float z) => baseCentre + Vector3.Transform(new Vector3(x, y, z), rot);
        var lb = P(-hx, 0f, -hz);
        var lf = P(-hx, 0f, hz);
        var rb = P(hx, 0f, -hz);
        var rf = P(hx, 0f, hz);
        var tb = P(0f, height, -hz);
        var tf = P(0f, height, hz);
        var inside = baseCentre + new Vector3(0f, height * 0.3f, 0f);
        Quad(b, lb, lf, tf, tb, inside, color);
        Quad(b, rb, tb, tf, rf, inside, color);
        if (caps)
        {
            Triangle(b, lb, tb, rb, inside, color);
            Triangle(b, lf, rf, tf, inside, color);
        }
    }

    /// <summary>One flat triangle facing away from <paramref name="inside"/>.</summary>
    public static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        var centroid = (p0 + p1 + p2) / 3f;
        if (Vector3.Dot(n, centroid - inside) < 0f)
        {
            n = -n;
        }

        n = Vector3.Normalize(n);
        int a = b.AddVertex(p0, n, Vector2.Zero, color);
        int c = b.AddVertex(p1, n, Vector2.UnitX, color);
        int d = b.AddVertex(p2, n, Vector2.One, color);
        b.AddOrientedTriangle(a, c, d, n);
    }

    /// <summary>One flat quad (corners in order round it) facing away from <paramref name="inside"/>.</summary>
    public static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        var centre = (p0 + p1 + p2 + p3) * 0.25f;
        if (Vector3.Dot(n, centre - inside) < 0f)
        {
            n = -n;
        }

        b.AddFace(Matrix4x4.Identity, p0, p1, p2, p3, Vector3.Normalize(n), color);
    }

    /// <summary>A flat panel facing along +x or -x (a window on a façade), <paramref name="width"/> along z.</summary>
    public static void SidePanel(MeshBuilder b, Vector3 centre, float width, float height, bool facesPlusX, Color color)
    {
        float hz = width * 0.5f, hy = height * 0.5f;
        var n = facesPlusX ? Vector3.UnitX : -Vector3.UnitX;
        b.AddFace(
            Matrix4x4.Identity,
            centre + new Vector3(0f, -hy, -hz),
            centre + new Vector3(0f, -hy, hz),
            centre + new Vector3(0f, hy, hz),
            centre + new Vector3(0f, hy, -hz),
            n,
            color);
    }

    /// <summary>A colour a little lighter or darker, for variety among props of one kind.</summary>
    public static Color Vary(Color c, float amount) => new(Clamp(c.r * amount), Clamp(c.g * amount), Clamp(c.b * amount), c.a);

    private static float Clamp(float v) => MathUtil.Clamp01(v);
}
