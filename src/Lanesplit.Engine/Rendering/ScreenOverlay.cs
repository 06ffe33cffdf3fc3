using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// A picture or a plain colour over the whole 3D view, under the UI: a flash, a vignette, a crack in the visor. The
/// host skips it while it is disabled, its object inactive or its colour's alpha is (nearly) zero, so an idle
/// overlay costs nothing.
/// </summary>
public sealed class ScreenOverlay : Component
{
    /// <summary>Below this alpha an overlay is not drawn.</summary>
    public const float MinVisibleAlpha = 0.004f;

    public bool enabled { get; set; } = true;

    /// <summary>Stretched over the view; null paints <see cref="color"/> alone.</summary>
    public Texture? texture { get; set; }

    /// <summary>Tint of the texture (or the plain colour); its alpha is the overlay's strength.</summary>
    public Color color { get; set; } = Color.white;

    public OverlayBlend blend { get; set; } = OverlayBlend.Alpha;

    /// <summary>Overlays draw from low to high order; the highest is on top.</summary>
    public int sortOrder { get; set; }

    public bool isVisible
        => enabled && color.a >= MinVisibleAlpha && !IsDestroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded;

    internal override void OnAttached() => runtime.Render.Register(this);

    internal override void OnTornDown() => runtime.Render.Unregister(this);
}
