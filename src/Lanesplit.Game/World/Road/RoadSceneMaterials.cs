using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The handful of materials every road object of a scene shares. The meshes carry the colours; the materials say
/// what glows, and how much by time of day (windows and street lamps come on in the evening).
/// </summary>
internal sealed class RoadSceneMaterials
{
    private static readonly Color LampGlow = new(1f, 0.78f, 0.48f);

    /// <summary>The halos of lit signal lenses: their hue, and through the brightest channel how strong.</summary>
    public static readonly Color SignalRedGlow = new(1.3f, 0.12f, 0.06f);
    public static readonly Color SignalGreenGlow = new(0.15f, 1.3f, 0.45f);

    private RoadSceneMaterials(TimeOfDay timeOfDay, Location location, Texture? detail)
    {
        (Color tint, float glowLevel) = timeOfDay switch
        {
            TimeOfDay.Night => (new Color(0.35f, 0.33f, 0.3f), 0.85f),
            TimeOfDay.Evening => (new Color(0.55f, 0.52f, 0.48f), 0.4f),
            _ => (new Color(0.3f, 0.36f, 0.45f), 0f),
        };

        surface = new Material("Lit", "RoadSurface") { renderQueue = SurfaceQueue };
        ground = new Material("Lit", "RoadGround") { renderQueue = SurfaceQueue };
        if (detail != null)
        {
            SetDetail(surface, detail, SurfaceDetailTexture.AsphaltWeights, SurfaceDetailTexture.AsphaltTile);
            SetDetail(ground, detail, SurfaceDetailTexture.GroundWeights(location), SurfaceDetailTexture.GroundTile);
        }
        props = new Material("Lit", "RoadProps");
        glow = new Material("Lit", "RoadGlow") { color = tint, emission = LampGlow * glowLevel };
        tunnelLamps = new Material("Lit", "TunnelLamps") { color = new Color(0.4f, 0.35f, 0.3f), emission = LampGlow };
        signals = new Material(ShaderNames.Unlit, "SignalLenses");
        train = new Material("Lit", "Train");
        trainWindows = new Material("Lit", "TrainWindows") { color = tint, emission = LampGlow * (glowLevel * 0.8f) };
        if (timeOfDay == TimeOfDay.Night)
        {
            // Added over the road where the lamps shine, fading into the dark with the fog; only at night, when the
            // pools show (at dusk the fog's bright colour would light far pools up).
            lampPools = new Material(ShaderNames.Unlit, "LampPools") { color = new Color(glowLevel, glowLevel, glowLevel), transparent = true };
            lampPools.EnableKeyword(ShaderNames.AdditiveKeyword);
        }
    }

    /// <summary>
    /// The ground draws after everything that stands on it (near to far within the queue), so the pixels cars,
    /// buildings and the cockpit hide are never shaded for the road first.
    /// </summary>
    public const int SurfaceQueue = Material.GeometryQueue + 1;

    /// <summary>Flat marks lying on the ground draw after it, so that they win where their heights are too close to tell.</summary>
    public const int GroundMarkQueue = SurfaceQueue + 1;

    /// <summary>The asphalt, its shoulders and markings: the surface the rain wets.</summary>
    public Material surface { get; }

    /// <summary>The location's land beside the road (grass, sand, paving, snow) and the rail bed.</summary>
    public Material ground { get; }

    public Material props { get; }

    public Material glow { get; }

    public Material tunnelLamps { get; }

    /// <summary>Unlit: a lit lens shows its own colour at full strength whatever the light (the fog still hides it far off).</summary>
    public Material signals { get; }

    public Material train { get; }

    public Material trainWindows { get; }

    /// <summary>Null but at night.</summary>
    public Material? lampPools { get; }

    /// <summary>
    /// The scene's materials; with <paramref name="detail"/> (not at Low quality) the asphalt and the ground carry
    /// its grain and the location's pattern.
    /// </summary>
    public static RoadSceneMaterials For(TimeOfDay timeOfDay, Location location = Location.Highway, Texture? detail = null) => new(timeOfDay, location, detail);

    private static void SetDetail(Material material, Texture detail, Color weights, float tile)
    {
        material.SetTexture(ShaderNames.DetailTextureProperty, detail);
        material.SetColor(ShaderNames.DetailWeightsProperty, weights);
        material.SetFloat(ShaderNames.DetailTileProperty, tile);
    }
}
