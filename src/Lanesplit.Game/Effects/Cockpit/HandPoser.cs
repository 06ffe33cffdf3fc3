using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Controls;

namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// Poses the rider's hands from the bike's hand animators and the controls: the right hand rolls the throttle open
/// while it is held and pulls the brake lever while braking, the left pulls the clutch a moment at each gear change.
/// </summary>
public sealed class HandPoser : Behaviour
{
    /// <summary>Degrees the right wrist rolls back with the throttle open.</summary>
    public const float ThrottleRoll = 16f;

    /// <summary>Degrees a lever swings when pulled.</summary>
    public const float LeverPull = 14f;

    /// <summary>Seconds the clutch stays pulled after a gear change.</summary>
    public const float ClutchSeconds = 0.22f;

    /// <summary>How fast a pose follows its target, per second.</summary>
    public const float Follow = 14f;

    public Transform? leftHand;
    public Transform? rightHand;
    public Transform? brakeLever;
    public Transform? clutchLever;
    public MotorHandAnimator? leftAnimator;
    public MotorHandAnimator? rightAnimator;

    public float throttle;
    public float brake;
    public float clutch;

    private Quaternion _rightRest = Quaternion.Identity;
    private Quaternion _brakeRest = Quaternion.Identity;
    private Quaternion _clutchRest = Quaternion.Identity;

    protected override void Start()
    {
        _rightRest = rightHand?.localRotation ?? Quaternion.Identity;
        _brakeRest = brakeLever?.localRotation ?? Quaternion.Identity;
        _clutchRest = clutchLever?.localRotation ?? Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (!runtime.App.isDrawn)
        {
            return;
        }

        float dt = Time.deltaTime;
        float k = MathUtil.Clamp01(Follow * dt);
        bool gas = rightAnimator != null && rightAnimator.GetBool(MotorHandAnimator.Throttle);
        bool braking = InputController.Instance is { brakePressed: true };
        bool shifting = RecentlyFired(leftAnimator ?? rightAnimator, MotorHandAnimator.ActivateClutch);
        throttle += ((gas ? 1f : 0f) - throttle) * k;
        brake += ((braking ? 1f : 0f) - brake) * k;
        clutch += ((shifting ? 1f : 0f) - clutch) * k;

        if (rightHand != null)
        {
            rightHand.localRotation = _rightRest * MathUtil.Euler(-ThrottleRoll * throttle, 0f, 0f);
        }

        if (brakeLever != null)
        {
            brakeLever.localRotation = _brakeRest * MathUtil.Euler(0f, LeverPull * brake, 0f);
        }

        if (clutchLever != null)
        {
            clutchLever.localRotation = _clutchRest * MathUtil.Euler(0f, -LeverPull * clutch, 0f);
        }
    }

    private bool RecentlyFired(MotorHandAnimator? animator, string trigger)
    {
        double? at = animator?.LastTriggered(trigger);
        return at is double t && Time.time - t < ClutchSeconds;
    }
}
