namespace Lanesplit.Desktop.Rendering;

/// <summary>The one lit shader: sun, ambient, a few spot and point lamps with range falloff, emission and distance fog.</summary>
internal static class LitShaderSource
{
    public const int MaxLamps = 4;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        #define MAX_LAMPS 4
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform vec3 uAmbient;
        uniform vec3 uSunDirection;
        uniform vec3 uSunColor;
        uniform vec3 uEye;
        uniform vec4 uFog;
        uniform vec3 uFogColor;
        uniform int uLampCount;
        uniform vec4 uLampPosition[MAX_LAMPS];
        uniform vec4 uLampColor[MAX_LAMPS];
        uniform vec4 uLampDirection[MAX_LAMPS];
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 albedo = uColor * fragColor;
            vec3 light = uAmbient + uSunColor * max(dot(n, -uSunDirection), 0.0);
            for (int i = 0; i < uLampCount; i++)
            {
                vec3 toLamp = uLampPosition[i].xyz - fragPosition;
                float d = length(toLamp);
                vec3 l = toLamp / max(d, 0.0001);
                float fade = clamp(1.0 - d / uLampPosition[i].w, 0.0, 1.0);
                float cone = 1.0;
                if (uLampColor[i].w > -1.5)
                {
                    cone = smoothstep(uLampColor[i].w, uLampDirection[i].w, dot(-l, uLampDirection[i].xyz));
                }
                light += uLampColor[i].rgb * max(dot(n, l), 0.0) * fade * fade * cone;
            }
            vec3 color = albedo.rgb * light + uEmission;
            if (uFog.z > 0.5)
            {
                float f = clamp((length(fragPosition - uEye) - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
                color = mix(color, uFogColor, f);
            }
            finalColor = vec4(color, albedo.a);
        }
        """;
}
