using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// A light shining along the object's forward (+z). Directional lights ignore position and range; spot and point
/// lights fade out to nothing at <see cref="range"/>.
/// </summary>
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Point;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Metres to where a spot or point light has faded out.</summary>
    public float range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float spotAngle { get; set; } = 30f;

    public bool enabled { get; set; } = true;

    public Vector3 direction => transform.forward;

    public Vector3 position => transform.position;

    public bool isActiveAndEnabled => enabled && !IsDestroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded;

    internal override void OnAttached() => runtime.Render.Register(this);

    internal override void OnTornDown() => runtime.Render.Unregister(this);
}
