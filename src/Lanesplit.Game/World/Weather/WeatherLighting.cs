using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Weather;

/// <summary>
/// Puts a time of day's light and a weather onto the scene: ambient, fog and sky colours (greyed by overcast), fog
/// distances, and the sun's direction. The sun stands ahead of the rider on the weather's side, so shadows fall
/// behind and to the other side.
/// </summary>
public static class WeatherLighting
{
    /// <summary>Yaw of the sun's light for a sun on the right: it shines back towards the rider and to the left.</summary>
    public const float SunYawRight = -135f;

    public const float SunYawLeft = 135f;

    /// <summary>How much darker a fully overcast sky makes the light.</summary>
    public const float OvercastDarkening = 0.25f;

    public static void Apply(Runtime runtime, TimeOfDayLight? light, WeatherProfile weather, Light? sun)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(weather);
        var render = runtime.Render;
        if (light != null)
        {
            var fog = Overcast(Parse(light.fog), weather.overcast);
            render.ambientColor = Overcast(Parse(light.ambient), weather.overcast);
            render.fog = true;
            render.fogColor = fog;
            render.clearColor = fog;
            float view = ViewDistance.FogScale();
            render.fogStartDistance = light.fogStart * weather.fogDistanceScale * view;
            render.fogEndDistance = light.fogEnd * weather.fogDistanceScale * view;
            var camera = render.mainCamera;
            if (camera != null)
            {
                camera.backgroundColor = fog;
            }
        }

        if (sun != null)
        {
            float elevation = light?.sunElevation ?? 50f;
            float yaw = weather.sunOrientation == SunOrientation.Right ? SunYawRight : SunYawLeft;
            sun.transform.rotation = MathUtil.Euler(elevation, yaw, 0f);
        }
    }

    /// <summary>Towards the colour's own grey by <paramref name="amount"/>, and a little darker.</summary>
    public static Color Overcast(Color color, float amount)
    {
        float k = MathUtil.Clamp01(amount);
        float grey = (color.r * 0.3f) + (color.g * 0.59f) + (color.b * 0.11f);
        var mixed = Color.Lerp(color, new Color(grey, grey, grey, color.a), k);
        float dim = 1f - (OvercastDarkening * k);
        return new Color(mixed.r * dim, mixed.g * dim, mixed.b * dim, 1f);
    }

    private static Color Parse(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.gray;
}
