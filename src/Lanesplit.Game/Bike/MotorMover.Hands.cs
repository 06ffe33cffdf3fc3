namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    /// <summary>Physics step: the right hand holds the throttle while it is open and squeezes the brake when it is pressed.</summary>
    private void AnimateHands()
    {
        bool gas = GasHeld;
        bool brake = BrakeHeld;
        if (gas != oldGasPressed)
        {
            rightHandAnimator?.SetBool(throttleAnimationId, gas);
        }

        if (brake && !oldBrakePressed)
        {
            rightHandAnimator?.SetTrigger(brakeAnimationId);
        }

        oldGasPressed = gas;
        oldBrakePressed = brake;
    }
}
