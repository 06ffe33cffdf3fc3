using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// The glare of a bright light seen by the camera: discs along the line from the light's point on screen through
/// the centre, fading as the light nears the edge of the view. The light is the object's position (put it far
/// away for the sun).
/// </summary>
public sealed class LensFlare : Component
{
    private static readonly FlareElement[] Standard =
    [
        new(0f, 0.16f, new Color(1f, 0.95f, 0.8f, 0.55f)),
        new(0f, 0.05f, new Color(1f, 1f, 0.95f, 0.9f)),
        new(0.45f, 0.035f, new Color(1f, 0.75f, 0.35f, 0.25f)),
        new(0.8f, 0.06f, new Color(0.5f, 0.85f, 1f, 0.16f), true),
        new(1.25f, 0.025f, new Color(0.6f, 1f, 0.6f, 0.22f)),
        new(1.6f, 0.09f, new Color(1f, 0.6f, 0.9f, 0.12f)),
        new(2.1f, 0.045f, new Color(0.55f, 0.7f, 1f, 0.2f), true),
    ];

    public bool enabled { get; set; } = true;

    /// <summary>Multiplies every element's alpha: 0 hides the flare.</summary>
    public float brightness { get; set; } = 1f;

    /// <summary>Tints every element.</summary>
    public Color color { get; set; } = Color.white;

    public IReadOnlyList<FlareElement> elements { get; set; } = Standard;

    public bool isVisible
        => enabled && brightness > 0.001f && !IsDestroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded;

    internal override void OnAttached() => runtime.Render.Register(this);

    internal override void OnTornDown() => runtime.Render.Unregister(this);
}
