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

    void OnLeftButtonPressed();

    void OnLeftButtonReleased();

    void OnRightButtonPressed();

    void OnRightButtonReleased();

    void OnRightThrottlePressed();

    void OnRightThrottleReleased();

    void OnRightBrakePressed();

    void OnRightBrakeReleased();
}
