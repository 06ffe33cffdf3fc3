namespace Lanesplit.Game.Bike;

/// <summary>
/// The rider's controls as the bike reads them: the smoothed steering, the pedals, and the on-screen buttons that
/// the desktop keys press.
/// </summary>
public interface IMotorControls
{
    /// <summary>Steering in [-1, 1], negative to the left.</summary>
    float tilt { get; }

    bool gasPressed { get; }

    bool brakePressed { get; }

    bool everBrakePressedInGame { get; }

    void ResetInput();

    /// <summary>The on-screen steering and pedal buttons as pressed now (a crash lets go of them all).</summary>
    bool isLeftButtonDown { get; }

    bool isRightButtonDown { get; }

    bool isThrottleButtonDown { get; }

    bool isBrakeButtonDown { get; }

    void OnLeftButtonPressed();

    void OnLeftButtonReleased();

    void OnRightButtonPressed();

    void OnRightButtonReleased();

    void OnRightThrottlePressed();

    void OnRightThrottleReleased();

    void OnRightBrakePressed();

    void OnRightBrakeReleased();
}
