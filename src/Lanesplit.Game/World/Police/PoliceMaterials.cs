/*
 * Holds one set of materials that PoliceAssets creates and hands to the builders, so cars,
 * officers and cash share them. The glow colours serve both the lens materials and the point
 * lights.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Police;

/// <summary>The materials the chase's objects share: vertex-coloured bodies and the glowing lenses and coin.</summary>
public sealed class PoliceMaterials
{
    public static readonly Color RedGlow = new(1f, 0.12f, 0.1f);
    public static readonly Color BlueGlow = new(0.15f, 0.3f, 1f);

    /// <summary>
    /// No colour is set, because paint and uniforms come from the meshes' vertex colours.
    /// </summary>
    public Material body { get; } = new("Lit", "PoliceBody");

    public Material redLens { get; } = new("Lit", "PoliceRedLens") { color = RedGlow, emission = new Color(2.6f, 0.2f, 0.15f) };

    public Material blueLens { get; } = new("Lit", "PoliceBlueLens") { color = BlueGlow, emission = new Color(0.2f, 0.5f, 2.8f) };

    public Material coin { get; } = new("Lit", "CashCoin") { emission = new Color(0.35f, 0.28f, 0.05f) };
}
