/*
 * Begin captures the local scale when the tween first starts, after any delay, and each Apply sets
 * the scale afresh from that start and the target.
 */
using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Tweens;

/// <summary>Scales a transform to a local scale.</summary>
public sealed class ScaleTween : TransformTween
{
    private readonly Vector3 _to;
    private Vector3 _from;

    internal ScaleTween(Transform transform, Vector3 to)
        : base(transform)
    {
        _to = to;
    }

    protected override void Begin() => _from = transform.localScale;

    protected override void Apply(float eased) => transform.localScale = TweenMath.Lerp(_from, _to, eased);
}
