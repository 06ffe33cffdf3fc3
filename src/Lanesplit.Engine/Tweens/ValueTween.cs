namespace Lanesplit.Engine.Tweens;

/// <summary>Drives any float through a setter, for values no other tween knows about.</summary>
public sealed class ValueTween : Tween
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _setter;

    internal ValueTween(float from, float to, Action<float> setter)
    {
        _from = from;
        _to = to;
        _setter = setter;
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float eased) => _setter(TweenMath.Lerp(_from, _to, eased));
}
