/*
 * Captures the bike's motion, braking, crash and wheelie state with the game-over panel flag as
 * one value, which LateUpdate builds through Of and hands to Follow with the frame time.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class CameraMover
{
    /// <summary>What the camera reads of the bike and the HUD in one frame.</summary>
    public readonly record struct ViewSample(
        float speedKmh,
        float curSpeed,
        bool isBraking,
        bool isCrashed,
        bool isGameOverPanelShown,
        WheelieState wheelieState,
        float curWheelieValue,
        bool isWheelingRight,
        float curStrafe,
        float steer)
    {
        /// <summary>
        /// Braking means negative vertical input: -0.2 counts, while 0 does not. The panel flag is
        /// the caller's to work out.
        /// </summary>
        public static ViewSample Of(MotorMover bike, bool isGameOverPanelShown)
            => new(
                bike.GetSpeedKmh(),
                bike.curSpeed,
                bike.GetVertical() < 0f,
                bike.isCrashed,
                isGameOverPanelShown,
                bike.wheelie.wheelieState,
                bike.wheelie.curWheelieValue,
                bike.wheelie.isWheelingRight,
                bike.curStrafe,
                bike.GetHorizontal());
    }
}
