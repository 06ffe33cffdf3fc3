using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.World.Road;

/// <summary>The road surface's material as the rain leaves it: wet asphalt is darker and gives back the lights.</summary>
public sealed class WetRoadSurface(Material surface) : IWetSurface
{
    /// <summary>How much of its colour soaked asphalt keeps.</summary>
    public const float SoakedShade = 0.68f;

    public const float SoakedGloss = 0.9f;

    private readonly Color _dry = surface.color;

    public Material surface { get; } = surface;

    public float wetness { get; private set; }

    public void SetWetness(float wetness)
    {
        float w = MathUtil.Clamp01(wetness);
        this.wetness = w;
        float shade = 1f - ((1f - SoakedShade) * w);
        surface.color = new Color(_dry.r * shade, _dry.g * shade, _dry.b * shade, _dry.a);
        surface.SetFloat(ShaderNames.GlossProperty, SoakedGloss * w);
    }
}
