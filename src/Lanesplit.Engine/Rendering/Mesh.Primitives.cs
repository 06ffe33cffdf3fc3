/*
 * Builds ready-made box, quad, cylinder and sphere meshes, each through a fresh MeshBuilder that
 * ToMesh turns into a named Mesh. Boxes and quads are left to the builder, while round shapes
 * first add their vertices in a fixed order and then compute triangle indices from that order, so
 * the two loops must change together. Each triangle of a round shape goes in with an outward
 * direction, because the corner order written here does not always face outward by itself.
 */
using System.Numerics;

namespace Lanesplit.Engine.Rendering;

/// <summary>Low-poly primitives, centred on the origin, with flat-shaded boxes and smooth round surfaces.</summary>
public sealed partial class Mesh
{
    public static Mesh Box(Vector3 size)
        => new MeshBuilder().AddBox(Matrix4x4.Identity, size).ToMesh("Box");

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A quad in the XY plane facing -z.</summary>
    public static Mesh Quad(Vector2 size)
        => new MeshBuilder().AddQuad(Matrix4x4.Identity, size).ToMesh("Quad");

    public static Mesh Quad(float size = 1f) => Quad(new Vector2(size));

    /// <summary>An upright cylinder along y with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 12)
    {
        // Fewer than three sides enclose no volume, and zero would divide by zero below; 0 or -5
        // becomes 3.
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        // The inclusive bound repeats the first column at the end, so the seam has both u = 0 and
        // u = 1; 12 segments give 13 columns.
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float u = i / (float)segments;
            b.AddVertex((dir * radius) + new Vector3(0, -h, 0), dir, new Vector2(u, 0));
            b.AddVertex((dir * radius) + new Vector3(0, h, 0), dir, new Vector2(u, 1));
        }

        for (int i = 0; i < segments; i++)
        {
            // Columns are bottom/top pairs: s and s + 1 are this column, s + 2 and s + 3 the next.
            int s = i * 2;
            var outward = Outward(i, segments);
            b.AddOrientedTriangle(s, s + 2, s + 3, outward);
            b.AddOrientedTriangle(s, s + 3, s + 1, outward);
        }

        // Caps get their own rim vertices, since sharing the side's would bring its radial normals
        // and round off the edge.
        AddCap(b, radius, h, segments, Vector3.UnitY);
        AddCap(b, radius, -h, segments, -Vector3.UnitY);
        return b.ToMesh("Cylinder");
    }

    /// <summary>A UV sphere with <paramref name="segments"/> round the equator and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 12, int rings = 8)
    {
        segments = Math.Max(3, segments);
        // With one ring, the single band would touch both poles, and both triangle tests below
        // would skip everything.
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = r * MathF.PI / rings;
            for (int s = 0; s <= segments; s++)
            {
                float az = s * MathF.Tau / segments;
                var dir = new Vector3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(az));
                b.AddVertex(dir * radius, dir, new Vector2(s / (float)segments, 1f - (r / (float)rings)));
            }
        }

        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                // Going down one ring adds a whole row: with 12 segments, r = 1 and s = 2 give a =
                // 15 and c = 28.
                int a = (r * row) + s, c = a + row;
                float polar = (r + 0.5f) * MathF.PI / rings;
                float az = (s + 0.5f) * MathF.Tau / segments;
                var outward = new Vector3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(az));

                // The pole rows would make zero-area triangles; skip those.
                if (r != 0)
                {
                    b.AddOrientedTriangle(a, a + 1, c, outward);
                }

                if (r != rings - 1)
                {
                    b.AddOrientedTriangle(a + 1, c + 1, c, outward);
                }
            }
        }

        return b.ToMesh("Sphere");
    }

    /// <summary>
    /// Takes the angle at the middle of side i, hence the half step: side 0 of 4 points to 45
    /// degrees.
    /// </summary>
    private static Vector3 Outward(int i, int segments)
    {
        float a = (i + 0.5f) * MathF.Tau / segments;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    private static void AddCap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        int center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        // Read after the centre is added, so it is the index of the first rim vertex.
        int first = b.vertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            b.AddVertex((dir * radius) + new Vector3(0, y, 0), normal, new Vector2(0.5f + (dir.X * 0.5f), 0.5f + (dir.Z * 0.5f)));
        }

        for (int i = 0; i < segments; i++)
        {
            // Both caps use this same corner order though they face opposite ways; only the normal
            // tells them apart.
            b.AddOrientedTriangle(center, first + i, first + i + 1, normal);
        }
    }
}
