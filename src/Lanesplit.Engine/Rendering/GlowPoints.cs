using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// Points that glow like lamps (street lamp heads, tunnel lights) where a merged mesh cannot say where its lamps
/// are: the host draws a soft halo at each, stronger the darker the scene, hidden by what stands in front of it.
/// Points are in the object's local space.
/// </summary>
public sealed class GlowPoints : Component
{
    public bool enabled { get; set; } = true;

    public Vector3[] points { get; set; } = [];

    /// <summary>Width of each halo in world units.</summary>
    public float size { get; set; } = 1.6f;

    /// <summary>The lamps' light (emission): its hue and, through its brightest channel, how strong the halos are.</summary>
    public Color color { get; set; } = new(1f, 0.8f, 0.5f);

    public bool isVisible
        => enabled && points.Length > 0 && !IsDestroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded;

    internal override void OnAttached() => runtime.Render.Register(this);

    internal override void OnTornDown() => runtime.Render.Unregister(this);
}
