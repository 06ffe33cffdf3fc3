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
}
