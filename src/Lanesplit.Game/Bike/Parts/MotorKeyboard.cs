using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>
/// The desktop keys of the ride: manual gears and the on-screen steering and pedal buttons. W and R (wheelie and horn)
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
            if (input.GetKeyDown(KeyCode.A))
            {
                _bike.engine.GearUp();
            }

            if (input.GetKeyDown(KeyCode.Z))
            {
                _bike.engine.GearDown();
            }
        }

        var c = _bike.controls;
        if (c == null)
        {
            return;
        }

        if (input.GetKey(KeyCode.LeftArrow) && !c.isLeftButtonDown)
        {
            c.OnLeftButtonPressed();
        }

        if (input.GetKeyUp(KeyCode.LeftArrow))
        {
            c.OnLeftButtonReleased();
        }

        if (input.GetKey(KeyCode.RightArrow) && !c.isRightButtonDown)
        {
            c.OnRightButtonPressed();
        }

        if (input.GetKeyUp(KeyCode.RightArrow))
        {
            c.OnRightButtonReleased();
        }

        if (input.GetKey(KeyCode.UpArrow) && !c.isThrottleButtonDown)
        {
            c.OnRightThrottlePressed();
        }

        if (input.GetKeyUp(KeyCode.UpArrow))
        {
            c.OnRightThrottleReleased();
        }

        if (input.GetKey(KeyCode.DownArrow) && !c.isBrakeButtonDown)
        {
            c.OnRightBrakePressed();
        }

        if (input.GetKeyUp(KeyCode.DownArrow))
        {
            c.OnRightBrakeReleased();
        }
    }
}
