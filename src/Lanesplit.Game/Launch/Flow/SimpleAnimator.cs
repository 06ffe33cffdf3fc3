using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>
/// A stand-in for skeletal animation: it knows the state it was asked to play and gives the figure a little
/// life for it (a talking figure bobs). Scene code only ever asks for states by name.
/// </summary>
public sealed class SimpleAnimator : Behaviour
{
    private float _phase;
    private System.Numerics.Vector3 _restScale = System.Numerics.Vector3.One;

    public string state { get; private set; } = "Idle";

    protected override void Awake() => _restScale = transform.localScale;

    public void Play(string stateName) => state = stateName;

    protected override void Update()
    {
        if (state == "Talk")
        {
            _phase += Time.deltaTime * 9f;
            float bob = 1f + (0.04f * MathF.Sin(_phase));
            transform.localScale = new System.Numerics.Vector3(_restScale.X, _restScale.Y * bob, _restScale.Z);
        }
        else if (transform.localScale != _restScale)
        {
            transform.localScale = _restScale;
        }
    }
}
