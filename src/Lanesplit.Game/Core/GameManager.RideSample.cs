using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    /// <summary>What the run rules read of the bike and the controls in one physics step.</summary>
    public readonly record struct RideSample(float speedKmh, bool isOnOppositeLane, WheelieState wheelieState, float positionZ, bool throttleHeld)
    {
        public bool isWheeling => wheelieState == WheelieState.Wheeling;

        public static RideSample Of(MotorMover bike)
        {
            var controls = bike.controls;
            return new RideSample(bike.GetSpeedKmh(), bike.isOnOppositeLane, bike.wheelie.wheelieState, bike.GetPosZ(), controls != null && controls.gasPressed);
        }
    }
}
