/*
 * Checks that MeshBuilder joins boxes, quads and whole meshes into one Mesh with correct bounds,
 * colours and winding. Parts are appended through chained Add calls and ToMesh produces the
 * result, so a part's place in the chain decides where its vertices land. The harder cases are
 * colours given to only some parts and transforms that mirror a copied mesh.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void TwoPlacedBoxesMakeOneMeshSpanningBoth()
    {
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(-5, 0, 0), Vector3.One)
            .AddBox(new Vector3(5, 1, 10), new Vector3(2, 2, 2))
            .ToMesh("scenery");

        // A box has four vertices and two triangles on each of six faces, so 24 and 12, doubled
        // for two boxes.
        Assert.Equal(48, mesh.vertexCount);
        Assert.Equal(24, mesh.triangleCount);
        // AddBox takes a centre and a full size: x starts at -5 - 0.5 = -5.5, and z ends at 10 + 1
        // = 11.
        Assert.Equal(new Vector3(-5.5f, -0.5f, -0.5f), mesh.bounds.min);
        Assert.Equal(new Vector3(6f, 2f, 11f), mesh.bounds.max);
    }

    [Fact]
    public void PartsWithoutAColourReadWhiteOnceAnotherPartHasOne()
    {
        var mesh = new MeshBuilder()
            .AddQuad(Matrix4x4.Identity, Vector2.One)
            .AddQuad(Matrix4x4.CreateTranslation(3, 0, 0), Vector2.One, EngineColor.red)
            .ToMesh();

        Assert.True(mesh.hasColors);
        // Each quad adds four vertices, so index 0 lies in the uncoloured quad and 7 is the last
        // of the red one.
        Assert.Equal(EngineColor.white, mesh.colors[0]);
        Assert.Equal(EngineColor.red, mesh.colors[7]);
    }

    [Fact]
    public void WithoutAnyColourTheMeshHasNone()
    {
        Assert.False(new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh().hasColors);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(3f, 0.5f, -2f)]
    public void CopiedMeshesStayOutwardFacingUnderMirrorsAndUnevenScale(float sx, float sy, float sz)
    {
        // Scale applies first and the move last, so the centre ends at (10, 0, 0). A scale with
        // one negative axis mirrors the mesh and reverses its winding, so the copy has to turn the
        // triangles round again.
        var transform = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var center = new Vector3(10, 0, 0);
        var mesh = new MeshBuilder().AddMesh(Mesh.Sphere(1f, 8, 6), transform).ToMesh();

        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = ((v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f) - center;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void TintMultipliesIntoTheCopiedMeshColours()
    {
        var source = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, new EngineColor(0.5f, 1f, 1f)).ToMesh();
        var mesh = new MeshBuilder().AddMesh(source, Matrix4x4.Identity, new EngineColor(1f, 0.5f, 1f)).ToMesh();
        // Channels multiply one by one: 0.5 x 1, 1 x 0.5 and 1 x 1.
        Assert.Equal(new EngineColor(0.5f, 0.5f, 1f), mesh.colors[0]);
    }
}
