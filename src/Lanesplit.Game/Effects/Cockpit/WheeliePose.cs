using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// The rider's head in a wheelie: the bike rears up by the whole lift, the head only part of it (a rider keeps an
/// eye on the road), so the bars and the dash rise into view while the horizon stays in sight.
/// </summary>
public sealed class WheeliePose : Behaviour
{
    /// <summary>Share of the bike's lift the head takes back.</summary>
    public const float HeadCompensation = 0.4f;

    public MotorMover? bike;

    /// <summary>The camera anchor the chase camera follows (turned against the lift).</summary>
    public Transform? head;

    private System.Numerics.Quaternion _rest = System.Numerics.Quaternion.Identity;

    protected override void Start() => _rest = head?.localRotation ?? System.Numerics.Quaternion.Identity;

    /// <summary>Degrees of pitch the head turns back down for a lift of <paramref name="wheelieDegrees"/>.</summary>
    public static float HeadPitch(float wheelieDegrees) => wheelieDegrees * HeadCompensation;

    protected override void Update()
    {
        if (bike == null || head == null || !runtime.App.isDrawn)
        {
            return;
        }

        head.localRotation = _rest * MathUtil.Euler(HeadPitch(bike.wheelie.curWheelieValue), 0f, 0f);
    }
}
