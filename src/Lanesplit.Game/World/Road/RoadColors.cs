/*
 * Turns the colour strings of a RoadPalette into Color values once, in the constructor, so that
 * code building the road reads ready colours and does no parsing. Each string goes through Parse,
 * which gives grey for text it cannot read instead of throwing. The static colours depend on no
 * palette and can be used without an instance.
 */
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>A location's palette parsed once from its road file, plus the colours every location shares.</summary>
internal sealed class RoadColors
{
    public static readonly Color LineWhite = new(0.92f, 0.92f, 0.9f);
    public static readonly Color LineYellow = new(0.95f, 0.78f, 0.15f);
    public static readonly Color Steel = new(0.7f, 0.72f, 0.75f);
    public static readonly Color DarkSteel = new(0.3f, 0.32f, 0.35f);
    public static readonly Color SignGreen = new(0.1f, 0.42f, 0.22f);
    public static readonly Color Gravel = new(0.42f, 0.39f, 0.35f);
    public static readonly Color Sleeper = new(0.3f, 0.22f, 0.16f);
    public static readonly Color Kerb = new(0.62f, 0.62f, 0.6f);
    public static readonly Color Glass = new(0.16f, 0.2f, 0.26f);
    public static readonly Color WarmLamp = new(1f, 0.86f, 0.6f);
    public static readonly Color Cactus = new(0.28f, 0.45f, 0.22f);
    public static readonly Color PineGreen = new(0.12f, 0.3f, 0.18f);

    public RoadColors(RoadPalette palette)
    {
        ArgumentNullException.ThrowIfNull(palette);
        ground = Parse(palette.ground);
        asphalt = Parse(palette.asphalt);
        shoulder = Parse(palette.shoulder);
        foliage = Parse(palette.foliage);
        trunk = Parse(palette.trunk);
        rock = Parse(palette.rock);
        snow = Parse(palette.snow);
        // Keeps the palette's length and order, so an index picks the same building in both; an
        // empty list gives an empty array.
        buildings = new Color[palette.buildings.Count];
        for (int i = 0; i < buildings.Length; i++)
        {
            buildings[i] = Parse(palette.buildings[i]);
        }
    }

    public Color ground { get; }

    public Color asphalt { get; }

    public Color shoulder { get; }

    public Color foliage { get; }

    public Color trunk { get; }

    public Color rock { get; }

    public Color snow { get; }

    /// <summary>
    /// The array itself is handed out, so a write to an element is seen by everyone holding this
    /// object.
    /// </summary>
    public Color[] buildings { get; }

    public static Color Parse(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.gray;
}
