namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The shaders: one lit (sun, ambient, a few spot and point lamps with range falloff, emission, distance fog) and one
/// unlit (colour and emission, fogged) for read-outs and the sky, and one for sprites (a soft disc times the vertex
/// colour, lit on the CPU) for particles and lamp glows. Both branch on nothing per pixel: on a
/// software renderer every instruction is paid for each pixel.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxLamps = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A spot lamp's cone falls off smoothly from its axis to its edge (the cube of a smoothstep: a hot spot in the
    /// middle, as a real beam has); point lamps pass -2 as the cone's cosine so the same sum gives them no cone. The
    /// fourth root of the facing term keeps the road, met at a grazing angle, visibly lit far along the beam; the
    /// light fades out smoothly to
    /// the lamp's range, (1 - (d/range)²)², so the beam reaches well down the road before it dies.
    /// </summary>
    /// <param name="lamps">Lamps summed per pixel, 0 to <see cref="MaxLamps"/>.</param>
    /// <param name="gloss">With the shine of a glossy surface (a wet road); every other surface is drawn without its cost.</param>
    /// <param name="textured">With the material's image multiplied into its colour (decals); plain surfaces skip the lookup.</param>
    /// <param name="detail">
    /// With a tiling detail image read at the pixel's world position (x, z), its channels weighted into one
    /// brightness that scales the colour round itself (asphalt grain, grass, sand): one lookup; without a mesh's
    /// texture coordinates, so it cannot go with <paramref name="textured"/>.
    /// </param>
    public static string LitFragment(int lamps, bool gloss = false, bool textured = false, bool detail = false) => FragmentTemplate
        .Replace("LAMP_COUNT", lamps.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("GLOSS_ON", gloss ? "1" : "0", StringComparison.Ordinal)
        .Replace("TEXTURE_ON", textured && !detail ? "1" : "0", StringComparison.Ordinal)
        .Replace("DETAIL_ON", detail ? "1" : "0", StringComparison.Ordinal);

    /// <summary>
    /// Compiled once per lamp count (0 to <see cref="MaxLamps"/>): a loop of fixed length is unrolled, where a loop over
    /// a uniform count costs every pixel its bookkeeping even when no lamp reaches it.
    /// </summary>
    private const string FragmentTemplate = """
        #version 330
        #define MAX_LAMPS 4
        #define LAMPS LAMP_COUNT
        #define GLOSS GLOSS_ON
        #define TEXTURED TEXTURE_ON
        #define DETAIL DETAIL_ON
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        #if TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #if DETAIL
        uniform sampler2D texture0;
        uniform vec4 uDetail;
        uniform float uDetailTile;
        #endif
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform vec3 uAmbient;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uEye;
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        uniform vec4 uLampPosition[MAX_LAMPS];
        uniform vec4 uLampColor[MAX_LAMPS];
        uniform vec4 uLampDirection[MAX_LAMPS];
        uniform float uGloss;
        out vec4 finalColor;
        // A tight highlight: the cosine to the 32nd power by squaring, far cheaper than pow() on a software rasteriser.
        float Glint(float c)
        {
            c = max(c, 0.0);
            c *= c; c *= c; c *= c; c *= c;
            return c * c;
        }
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 albedo = uColor * fragColor;
        #if TEXTURED
            albedo *= texture(texture0, fragTexCoord);
        #endif
        #if DETAIL
            albedo.rgb *= 1.0 + dot(texture(texture0, fragPosition.xz * uDetailTile, -1.0) - 0.5, uDetail);
        #endif
            vec3 light = uAmbient + uSunColor * max(dot(n, -uSunDirection), 0.0);
        #if GLOSS
            // The sun's glint, and the sky (the fog's colour) mirrored at grazing angles down the road.
            vec3 v = normalize(uEye - fragPosition);
            float grazing = 1.0 - max(dot(n, v), 0.0);
            vec3 shine = uSunColor * Glint(dot(n, normalize(v - uSunDirection)))
                + uFogColor * (0.55 * grazing * grazing * grazing);
        #endif
            for (int i = 0; i < LAMPS; i++)
            {
                vec3 toLamp = uLampPosition[i].xyz - fragPosition;
                float d = length(toLamp);
                vec3 l = toLamp / max(d, 0.0001);
                float reach = clamp(d / uLampPosition[i].w, 0.0, 1.0);
                float fade = 1.0 - reach * reach;
                float t = clamp((dot(-l, uLampDirection[i].xyz) - uLampColor[i].w) * uLampDirection[i].w, 0.0, 1.0);
                float cone = t * t * (3.0 - 2.0 * t);
                cone *= cone * cone;
                vec3 reached = uLampColor[i].rgb * (fade * fade * cone);
                light += reached * sqrt(sqrt(max(dot(n, l), 0.0)));
        #if GLOSS
                shine += reached * Glint(dot(n, normalize(v + l)));
        #endif
            }
            vec3 color = albedo.rgb * light + uEmission;
        #if GLOSS
            color += shine * uGloss;
        #endif
            float f = clamp((length(fragPosition - uEye) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) * uFog.z;
            finalColor = vec4(mix(color, uFogColor, f), albedo.a);
        }
        """;

    public const string UnlitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform vec3 uEye;
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = uColor * fragColor;
            float f = clamp((length(fragPosition - uEye) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) * uFog.z;
            finalColor = vec4(mix(albedo.rgb + uEmission, uFogColor, f), albedo.a);
        }
        """;

    /// <summary>The unlit surface with an image times its colour: a mirror's glass showing a camera's picture.</summary>
    public const string UnlitTexturedFragment = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform vec3 uEye;
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = uColor * fragColor * texture(texture0, fragTexCoord);
            float f = clamp((length(fragPosition - uEye) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) * uFog.z;
            finalColor = vec4(mix(albedo.rgb + uEmission, uFogColor, f), albedo.a);
        }
        """;

    public const string SpriteFragment = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 uEye;
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float f = clamp((length(fragPosition - uEye) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0) * uFog.z;
            finalColor = vec4(c.rgb, c.a * (1.0 - f));
        }
        """;
}
