using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Scenery;

/// <summary>
/// Marks where something throws a soft shadow on the road: a rectangle round this object's position, turned with
/// its heading, lying on the ground at its height. The scene's <see cref="BlobShadows"/> draws every enabled caster in
/// one batch, so a vehicle's shadow costs no draw call of its own.
/// </summary>
public sealed class BlobShadowCaster : Behaviour
{
    /// <summary>Half the shadow's width in metres, before the soft rim.</summary>
    public float halfWidth { get; set; } = 0.5f;

    /// <summary>Half the shadow's length in metres, before the soft rim.</summary>
    public float halfLength { get; set; } = 1f;

    /// <summary>Gives <paramref name="owner"/> a shadow of the given half sizes round its own position.</summary>
    public static BlobShadowCaster AddTo(GameObject owner, float halfWidth, float halfLength)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var caster = owner.AddComponent<BlobShadowCaster>();
        caster.halfWidth = halfWidth;
        caster.halfLength = halfLength;
        return caster;
    }

    protected override void OnEnable() => BlobShadows.Instance?.Add(this);

    protected override void OnDisable() => BlobShadows.Instance?.Remove(this);
}
