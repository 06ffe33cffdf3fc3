using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects;

/// <summary>
/// Clouds painted into the sky dome's vertex colours: soft banks that thicken with the weather's overcast, lit white
/// at noon, pink and gold at dusk, grey at night. Being vertex colour, they cost the sky's pixels nothing extra.
/// </summary>
public static class SkyClouds
{
    /// <summary>Cloud density (0..1) in a direction, for a sky whose cover is <paramref name="cover"/> (0 clear, 1 full).</summary>
    public static float Density(float azimuth, float elevationDegrees, float cover)
    {
        if (elevationDegrees < 1f)
        {
            return 0f;
        }

        // Banks stretched along the horizon: broad waves round the sky, narrower ones with height.
        float e = elevationDegrees * MathUtil.Deg2Rad;
        float n = (0.5f * MathF.Sin((3f * azimuth) + (5f * e) + 1.3f))
            + (0.3f * MathF.Sin((7f * azimuth) - (9f * e) + 0.4f))
            + (0.2f * MathF.Sin((13f * azimuth) + (17f * e) + 2.1f));
        float threshold = 0.55f - (1.1f * MathUtil.Clamp01(cover));
        float d = MathUtil.Clamp01((n - threshold) * 2.2f);

        // Thinner overhead, where a low bank is seen through its underside.
        float fade = MathUtil.Clamp01(elevationDegrees / 4f) * (1f - (0.45f * MathUtil.Clamp01((elevationDegrees - 30f) / 55f)));
        return d * fade;
    }

    /// <summary>The lit colour of a cloud under a sky of horizon colour <paramref name="fog"/> and a cover.</summary>
    public static Color Tint(Color fog, TimeOfDay timeOfDay, float cover)
    {
        float grey = 1f - (0.45f * MathUtil.Clamp01((cover - 0.5f) * 2f));
        return timeOfDay switch
        {
            TimeOfDay.Night => new Color((fog.r * 1.8f) + 0.03f, (fog.g * 1.8f) + 0.03f, (fog.b * 1.6f) + 0.04f),
            TimeOfDay.Evening => Color.Lerp(new Color(1f, 0.72f, 0.58f), fog, 0.25f + (0.5f * MathUtil.Clamp01(cover))) * grey,
            _ => Color.Lerp(new Color(1f, 1f, 1f), fog, 0.15f + (0.35f * MathUtil.Clamp01(cover))) * grey,
        };
    }

    /// <summary>How much of the sky a weather clouds over: a few banks on a clear day, a grey lid in a storm.</summary>
    public static float CoverFor(float overcast) => MathUtil.Clamp01(0.3f + (overcast * 0.9f));
}
