namespace Lanesplit.Engine.Rendering;

/// <summary>How a screen overlay mixes with the picture under it.</summary>
public enum OverlayBlend
{
    /// <summary>Covers by its alpha (a vignette, a crack, a splash).</summary>
    Alpha,

    /// <summary>Adds light (a lightning flash).</summary>
    Additive,

    /// <summary>Darkens by its colour (a tint that keeps the picture's own highlights).</summary>
    Multiply,
}
