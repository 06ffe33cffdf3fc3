namespace Lanesplit.Game.Core;

/// <summary>The player's control settings; saved with the controls group.</summary>
public static class ControllerStates
{
    public static SteeringType steeringType;
    public static ThrottleType throttleType;
    public static GearType gearType;

    /// <summary>Whether the brake has its own control apart from the throttle.</summary>
    public static bool detachBrakes;

    /// <summary>Swaps the left and right control groups on the screen.</summary>
    public static bool invertControls;

    /// <summary>Tilt and steering sensitivity, 0 to 1.</summary>
    public static float sensitivity;

    public static float calibrationOffset;

    /// <summary>The saved controls, one line each: key, field and default.</summary>
    public static readonly SavedGroup Saved = new SavedGroup("Controls", nameof(ControllerStates))
        .Enum(SaveConstants.steeringType, static () => ref steeringType, SteeringType.Tilt)
        .Enum(SaveConstants.throttleType, static () => ref throttleType, ThrottleType.Manual)
        .Enum(SaveConstants.gearType, static () => ref gearType, GearType.Auto)
        .Bool(SaveConstants.detachBrakes, static () => ref detachBrakes, true)
        .Bool(SaveConstants.invertControls, static () => ref invertControls, false)
        .Float(SaveConstants.sensitivity, static () => ref sensitivity, 0.5f)
        .Float(SaveConstants.calibrationOffset, static () => ref calibrationOffset, 0f);

    static ControllerStates() => ResetToDefaults();

    /// <summary>True when the controls are the factory set-up (the settings menu offers a reset otherwise).</summary>
    public static bool IsDefaultState()
        => Saved.IsAtDefault(SaveConstants.detachBrakes) && Saved.IsAtDefault(SaveConstants.invertControls)
            && Saved.IsAtDefault(SaveConstants.steeringType) && Saved.IsAtDefault(SaveConstants.throttleType);

    public static void ResetToDefaults() => Saved.Reset();
}
