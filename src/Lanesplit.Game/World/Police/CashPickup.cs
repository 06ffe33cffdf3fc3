using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Police;

/// <summary>A cash pick-up the money car drops: a coin turning about the vertical at <see cref="spinSpeed"/> degrees a second.</summary>
public sealed class CashPickup : Behaviour, ICashPickup
{
    public const string CashTag = "Cash";

    /// <summary>Turn speed a freshly dropped pick-up spins at.</summary>
    public const float DropSpinSpeed = 200f;

    public float spinSpeed { get; set; } = DropSpinSpeed;

    /// <summary>The spinning child.</summary>
    public Transform? coin;

    public SphereCollider? sphere;

    private float _angle;

    protected override void Update()
    {
        if (coin == null)
        {
            return;
        }

        _angle = (_angle + (spinSpeed * Time.deltaTime)) % 360f;
        coin.localRotation = MathUtil.Euler(0f, _angle, 0f);
    }
}
