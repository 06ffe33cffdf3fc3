using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>
/// The desktop keys of the ride (the player's bindings; arrows, A and Z unless changed): manual gears and the on-screen
/// steering and pedal buttons. Wheelie and horn
/// go through the HUD, which holds their level locks. An arrow key counts while it is held, not only when it goes
/// down: a crash lets go of every on-screen button, and a key still held through the restart must drive again.
/// </summary>
public sealed class MotorKeyboard
{
    private readonly MotorMover _bike;

    public MotorKeyboard(MotorMover bike) => _bike = bike;

    /// <summary>One frame of the keys.</summary>
    public void Read(InputState input)
    {
        if (ControllerStates.gearType == GearType.Manual)
        {
            if (input.GetKeyDown(RideBindings.Key(RideAction.GearUp)))
            {
                _bike.engine.GearUp();
            }

            if (input.GetKeyDown(RideBindings.Key(RideAction.GearDown)))
            {
                _bike.engine.GearDown();
            }
        }

        var c = _bike.controls;
        if (c == null)
        {
            return;
        }

        if (input.GetKey(RideBindings.Key(RideAction.SteerLeft)) && !c.isLeftButtonDown)
        {
            c.OnLeftButtonPressed();
        }

        if (input.GetKeyUp(RideBindings.Key(RideAction.SteerLeft)))
        {
            c.OnLeftButtonReleased();
        }

        if (input.GetKey(RideBindings.Key(RideAction.SteerRight)) && !c.isRightButtonDown)
        {
            c.OnRightButtonPressed();
        }

        if (input.GetKeyUp(RideBindings.Key(RideAction.SteerRight)))
        {
            c.OnRightButtonReleased();
        }

        if (input.GetKey(RideBindings.Key(RideAction.Throttle)) && !c.isThrottleButtonDown)
        {
            c.OnRightThrottlePressed();
        }

        if (input.GetKeyUp(RideBindings.Key(RideAction.Throttle)))
        {
            c.OnRightThrottleReleased();
        }

        if (input.GetKey(RideBindings.Key(RideAction.Brake)) && !c.isBrakeButtonDown)
        {
            c.OnRightBrakePressed();
        }

        if (input.GetKeyUp(RideBindings.Key(RideAction.Brake)))
        {
            c.OnRightBrakeReleased();
        }
    }
}
