using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Tweens;

/// <summary>A tween of a transform's value; it ends quietly once the transform's object is destroyed.</summary>
public abstract class TransformTween : Tween
{
    protected TransformTween(Transform transform)
    {
        this.transform = transform;
    }

    public Transform transform { get; }

    protected override bool IsTargetGone => transform.IsDestroyed;
}
