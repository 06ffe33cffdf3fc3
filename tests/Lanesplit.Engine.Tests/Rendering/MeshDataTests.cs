/*
 * Checks the rules a Mesh keeps between its vertices, its attributes and its triangles.
 * SetVertices has to come first, because attribute lengths and triangle indices are checked
 * against the vertex count. The version rises with each change, and the index format follows the
 * number of vertices.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Engine.Tests.Rendering;

public class MeshDataTests
{
    /// <summary>
    /// Corner order matters: swapping two corners would turn the recalculated normal round.
    /// </summary>
    private static readonly Vector3[] Triangle = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX];

    [Fact]
    public void EveryChangeBumpsTheVersionAndIdsAreUnique()
    {
        var a = new Mesh();
        var b = new Mesh();
        Assert.NotEqual(a.id, b.id);

        int v0 = a.version;
        a.SetVertices(Triangle);
        int v1 = a.version;
        a.SetTriangles([0, 1, 2]);
        int v2 = a.version;
        a.SetColors([EngineColor.red, EngineColor.red, EngineColor.red]);
        int v3 = a.version;
        a.RecalculateNormals();
        int v4 = a.version;
        a.MarkModified();
        // Only strict growth is asked for, so a setter may raise the version by more than one.
        Assert.True(v0 < v1 && v1 < v2 && v2 < v3 && v3 < v4 && v4 < a.version);
    }

    [Fact]
    public void NewVertexCountDropsTrianglesAndAttributesThatNoLongerFit()
    {
        var m = new Mesh();
        m.SetVertices(Triangle);
        m.SetColors([EngineColor.red, EngineColor.red, EngineColor.red]);
        m.SetTriangles([0, 1, 2]);

        // Indices 0 to 2 would still be in range for four vertices, yet the triangles go as well,
        // so they must be set again after the count changes.
        m.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One]);

        Assert.Equal(0, m.triangleCount);
        Assert.False(m.hasColors);
        Assert.Equal(4, m.vertexCount);
    }

    /// <summary>
    /// One row for each fault: a length that is not a multiple of three, an index equal to the
    /// vertex count, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void BadTrianglesAreRefusedWithTheMeshName(int[] indices)
    {
        var m = new Mesh("road");
        m.SetVertices(Triangle);
        var ex = Assert.Throws<ArgumentException>(() => m.SetTriangles(indices));
        Assert.Contains("road", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AttributesOfTheWrongLengthAreRefused()
    {
        var m = new Mesh();
        m.SetVertices(Triangle);
        // With three vertices, one normal is too few and four UVs are too many; neither is padded
        // or cut to fit.
        Assert.Throws<ArgumentException>(() => m.SetNormals([Vector3.UnitZ]));
        Assert.Throws<ArgumentException>(() => m.SetUVs([Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero]));
    }

    [Fact]
    public void RecalculatedNormalsPointOutOfTheClockwiseFace()
    {
        var m = new Mesh();
        m.SetVertices(Triangle);
        m.SetTriangles([0, 1, 2]);
        // The edges from the first corner are (0, 1, 0) and (1, 0, 0), and their cross product is
        // (0, 0, -1).
        m.RecalculateNormals();

        // Seen from -z, (0,0) -> (0,1) -> (1,0) runs clockwise, so the face looks towards -z.
        Assert.Equal(-Vector3.UnitZ, m.normals[0]);
    }

    /// <summary>
    /// With 65536 vertices the highest index is 65535, the largest that sixteen bits hold; one more
    /// vertex needs the wider format.
    /// </summary>
    [Theory]
    [InlineData(65536, IndexFormat.UInt16)]
    [InlineData(65537, IndexFormat.UInt32)]
    public void IndexFormatWidensOnlyPastSixteenBits(int count, IndexFormat expected)
    {
        var m = new Mesh();
        m.SetVertices(new Vector3[count]);
        Assert.Equal(expected, m.indexFormat);
    }
}
