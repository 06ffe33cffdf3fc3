using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The materials every traffic vehicle shares: the vertex-coloured body, the glowing lamps and the ground light
/// (which each vehicle copies, since it fades its own).
/// </summary>
public sealed class TrafficMaterials
{
    /// <summary>Colour of the glow a vehicle's headlights throw on the road; its alpha follows the distance to the bike.</summary>
    public static readonly Color GroundGlow = new(1f, 0.93f, 0.75f);

    public Material body { get; } = new("Lit", "TrafficBody");

    public Material headlight { get; } = Glow("TrafficHeadlight", new Color(1f, 1f, 0.92f), new Color(2.2f, 2.1f, 1.8f));

    public Material tailLight { get; } = Glow("TrafficTailLight", new Color(0.75f, 0.06f, 0.05f), new Color(0.9f, 0.05f, 0.04f));

    public Material brakeLight { get; } = Glow("TrafficBrakeLight", new Color(1f, 0.12f, 0.1f), new Color(2.6f, 0.2f, 0.15f));

    public Material indicator { get; } = Glow("TrafficIndicator", new Color(1f, 0.62f, 0.08f), new Color(2.4f, 1.3f, 0.1f));

    public Material groundLight { get; } = new("Lit", "TrafficGroundLight")
    {
        color = new Color(GroundGlow.r, GroundGlow.g, GroundGlow.b, 0f),
        emission = new Color(0.55f, 0.5f, 0.38f),
        transparent = true,
    };

    public Material rainGlowRed { get; } = new("Lit", "TrafficRainGlowRed")
    {
        color = new Color(0.9f, 0.1f, 0.08f, 0.35f),
        emission = new Color(0.8f, 0.06f, 0.04f),
        transparent = true,
    };

    public Material rainGlowWhite { get; } = new("Lit", "TrafficRainGlowWhite")
    {
        color = new Color(1f, 0.95f, 0.85f, 0.3f),
        emission = new Color(0.8f, 0.75f, 0.65f),
        transparent = true,
    };

    private static Material Glow(string name, Color color, Color emission) => new("Lit", name) { color = color, emission = emission };
}
