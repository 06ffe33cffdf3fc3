namespace Lanesplit.Engine.Rendering;

/// <summary>The shaders a material can name, and the keywords the host's shader understands.</summary>
public static class ShaderNames
{
    /// <summary>Sun, ambient, lamps, emission and fog.</summary>
    public const string Lit = "Lit";

    /// <summary>The material's colour (times vertex colours) as it is, plus emission, still fogged: read-outs, sky, glows.</summary>
    public const string Unlit = "Unlit";

    /// <summary>A transparent material with this keyword adds its light to what is behind it instead of covering it.</summary>
    public const string AdditiveKeyword = "_ADDITIVE";

    /// <summary>Fog leaves a material with this keyword alone (things painted on the sky).</summary>
    public const string NoFogKeyword = "_NOFOG";

    /// <summary>
    /// A lit material's float property from 0 (matt, the default) to 1: how strongly the sun and the lamps shine back
    /// off it towards the eye, as off a wet road.
    /// </summary>
    public const string GlossProperty = "_Gloss";

    /// <summary>
    /// A lit material's texture property: a tiling detail image whose channels each hold one grey pattern (grain,
    /// blades of grass, ripples of sand). It is laid over the surface in world space, so meshes need no texture
    /// coordinates and neighbouring pieces join without a seam.
    /// </summary>
    public const string DetailTextureProperty = "_DetailTex";

    /// <summary>
    /// A colour property with the detail texture: how strongly each channel's pattern (red, green, blue, alpha)
    /// lightens and darkens the surface round its own colour; 0 leaves a channel out.
    /// </summary>
    public const string DetailWeightsProperty = "_DetailWeights";

    /// <summary>A float property with the detail texture: metres of ground one repeat of the image covers.</summary>
    public const string DetailTileProperty = "_DetailTile";
}
