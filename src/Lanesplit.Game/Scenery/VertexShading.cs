using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Scenery;

/// <summary>
/// Light baked into a mesh's vertex colours once, at build time, so the shader pays nothing for it: a hemisphere
/// term (faces turned to the sky a little brighter than those turned to the ground) and ambient occlusion near the
/// ground (a prop darkens towards its foot, where the land and its neighbours hide the sky).
/// </summary>
public static class VertexShading
{
    /// <summary>How dark a vertex on the ground gets; the shade fades out by <see cref="OcclusionHeight"/>.</summary>
    public const float FootShade = 0.62f;

    public const float OcclusionHeight = 2.5f;

    /// <summary>Bakes both terms into <paramref name="mesh"/>; <paramref name="groundY"/> is where its ground is.</summary>
    public static void Bake(Mesh mesh, float groundY = 0f, float occlusionHeight = OcclusionHeight)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!mesh.hasColors || !mesh.hasNormals)
        {
            return;
        }

        var positions = mesh.vertices;
        var normals = mesh.normals;
        var colors = mesh.colors.ToArray();
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = Shade(colors[i], positions[i].Y - groundY, normals[i].Y, occlusionHeight);
        }

        mesh.SetColors(colors);
    }

    /// <summary>A colour at a height over the ground, on a face whose normal has the given upward part.</summary>
    public static Color Shade(Color c, float height, float normalUp, float occlusionHeight = OcclusionHeight)
    {
        float occlusion = FootShade + ((1f - FootShade) * MathUtil.Clamp01(height / occlusionHeight));
        float hemisphere = 0.9f + (0.1f * normalUp);
        float k = occlusion * hemisphere;
        return new Color(c.r * k, c.g * k, c.b * k, c.a);
    }
}
