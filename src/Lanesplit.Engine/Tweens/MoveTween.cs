/*
 * Interpolates a transform's position from where it stands when the tween starts to a fixed
 * target.
 */
using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Tweens;

/// <summary>Moves a transform to a position, in its parent's space or in world space.</summary>
public sealed class MoveTween : TransformTween
{
    private readonly Vector3 _to;
    private readonly bool _local;
    private Vector3 _from;

    internal MoveTween(Transform transform, Vector3 to, bool local)
        : base(transform)
    {
        _to = to;
        _local = local;
    }

    /// <summary>
    /// Must read the same space that Apply writes; mixing them would make a child of a displaced
    /// parent jump on the first step.
    /// </summary>
    protected override void Begin() => _from = _local ? transform.localPosition : transform.position;

    protected override void Apply(float eased)
    {
        var p = TweenMath.Lerp(_from, _to, eased);
        if (_local)
        {
            transform.localPosition = p;
        }
        else
        {
            transform.position = p;
        }
    }
}
