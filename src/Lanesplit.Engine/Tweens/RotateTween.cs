/*
 * Interpolates local euler angles per axis, after Begin shifts the start angles by whole turns.
 */
using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Tweens;

/// <summary>Turns a transform to local euler angles (degrees), each axis the short way round.</summary>
public sealed class RotateTween : TransformTween
{
    private readonly Vector3 _to;
    private Vector3 _from;

    internal RotateTween(Transform transform, Vector3 eulerTo)
        : base(transform)
    {
        _to = eulerTo;
    }

    protected override void Begin()
    {
        var current = transform.localEulerAngles;
        _from = new Vector3(Nearest(current.X, _to.X), Nearest(current.Y, _to.Y), Nearest(current.Z, _to.Z));
    }

    protected override void Apply(float eased) => transform.localEulerAngles = TweenMath.Lerp(_from, _to, eased);

    /// <summary>
    /// Gives an angle equivalent to from but nearest to the target: from 350 to 10, the difference
    /// 340 wraps to -20, so the start becomes -10.
    /// </summary>
    private static float Nearest(float from, float to) => to + MathUtil.SignedDegrees(from - to);
}
