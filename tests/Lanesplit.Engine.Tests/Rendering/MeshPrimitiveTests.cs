/*
 * Checks the built-in box, cylinder, sphere and quad for winding, normals and size. The theories
 * pass a shape name, which Make turns into a mesh of fixed dimensions, and the tests then walk its
 * triangles three indices at a time. Winding is tested twice: against the stored normals for all
 * four shapes, and against the centre for the closed ones.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Engine.Tests.Rendering;

public class MeshPrimitiveTests
{
    /// <summary>
    /// The quad is left out because it is flat through the origin: its centroids lie in its own
    /// plane, so the outward test would give 0.
    /// </summary>
    public static TheoryData<string> ClosedShapes => ["box", "cylinder", "sphere"];

    public static TheoryData<string> AllShapes => ["box", "cylinder", "sphere", "quad"];

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void EveryTriangleWindsClockwiseFromTheSideItsNormalsFace(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        Assert.True(mesh.triangleCount > 0);
        Assert.Equal(mesh.vertexCount, n.Length);
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The cross product's length is twice the triangle's area, so this catches triangles
            // collapsed to a line or a point.
            Assert.True(face.Length() > 1e-7f, $"{shape}: triangle {i / 3} has no area");
            // The sum is not divided by three, since only the sign of the dot product counts.
            var averageNormal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, averageNormal) > 0f, $"{shape}: triangle {i / 3} faces away from its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesFaceOutwardFromTheirCentre(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The shapes are convex and centred on the origin, so the centroid, taken as a vector,
            // points outwards.
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    /// <summary>
    /// These sizes follow from what Make passes: a radius of 0.5 gives a width of 1, and the
    /// cylinder's height is 2.
    /// </summary>
    [Theory]
    [InlineData("box", 2f, 3f, 4f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("quad", 1f, 1f, 0f)]
    public void BoundsMatchTheRequestedSizeAroundTheOrigin(string shape, float x, float y, float z)
    {
        var b = Make(shape).bounds;
        Assert.Equal(x, b.size.X, 3);
        Assert.Equal(y, b.size.Y, 3);
        Assert.Equal(z, b.size.Z, 3);
        Assert.Equal(0f, b.center.Length(), 3);
    }

    [Fact]
    public void QuadFacesMinusZ()
    {
        var n = Mesh.Quad().normals;
        for (int i = 0; i < n.Length; i++)
        {
            Assert.Equal(-Vector3.UnitZ, n[i]);
        }
    }

    /// <summary>
    /// A new shape needs an arm here as well as a place in the lists above, because any other name
    /// gives the quad.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => Mesh.Box(new Vector3(2, 3, 4)),
        "cylinder" => Mesh.Cylinder(0.5f, 2f, 12),
        "sphere" => Mesh.Sphere(0.5f, 12, 6),
        _ => Mesh.Quad(),
    };
}
