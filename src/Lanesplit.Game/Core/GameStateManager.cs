namespace Lanesplit.Game.Core;

/// <summary>
/// The selections and state of the next or current run. The menu writes the selections, the run reads them and
/// writes its outcome back. Main-thread only, like every static record of the game.
/// </summary>
public static class GameStateManager
{
    /// <summary>Internal speed (world units per second) to displayed km/h. The bike's units are not metres.</summary>
    public const float msToKmhFactor = 2.5f;

    public const float oneOverMsToKmhFactor = 0.4f;

    /// <summary>Speed in km/h from which close calls, combos, the high-speed timer and the score boost count.</summary>
    public const float minOvertakeSpeed = 100f;

    /// <summary>Read by the chase camera.</summary>
    public const float braking = 100f;

    public static GameMode gameMode;
    public static DifficultyMode difficultyMode;
    public static Location location;
    public static TimeOfDay timeOfDay;
    public static bool isLensFlareActive;
    public static bool isRaining;
    public static bool isSnowing;
    public static bool trafficWarmedUp;
    public static int trafficDensityForRelaxMode;
    public static float terrainLeftBorder;
    public static float terrainRightBorder;
    public static int selectedMotorIndex;
    public static GameState gameState;
    public static MotorState motorState;
    public static int lifeCount;
    public static int usedLifeCount;
    public static bool isInCrossroad;

    /// <summary>The relax mode's traffic, saved with the settings.</summary>
    public static readonly SavedGroup Settings = new SavedGroup("Settings", nameof(GameStateManager))
        .Int(SaveConstants.trafficDensityForRelaxMode, static () => ref trafficDensityForRelaxMode, 30, SavedRange.Count);

    /// <summary>
    /// The run set-up last chosen in the menu. A first start loads Career on the noon highway; a run started before
    /// any save is loaded (tools, tests) rides Endless.
    /// </summary>
    public static readonly SavedGroup Selections = new SavedGroup("Selections", nameof(GameStateManager))
        .Enum(SaveConstants.lastSelectedGameMode, static () => ref gameMode, static () => GameMode.Career, startValue: static () => GameMode.Endless)
        .Enum(SaveConstants.lastSelectedDifficultyMode, static () => ref difficultyMode, DifficultyMode.OneWay)
        .Enum(SaveConstants.lastSelectedLocation, static () => ref location, Location.Highway)
        .Enum(SaveConstants.lastSelectedTimeOfDay, static () => ref timeOfDay, TimeOfDay.Noon);

    static GameStateManager() => ResetToDefaults();

    /// <summary>Run start: the run-scoped fields go back to a fresh run on the selected bike of <paramref name="bikes"/>.</summary>
    public static void Reset(IBikeCatalogue? bikes)
    {
        gameState = GameState.Running;
        motorState = MotorState.Going;
        lifeCount = bikes.LifeCountOf(selectedMotorIndex) + PlayerStats.extraLifeCount;
        usedLifeCount = 0;
        isInCrossroad = false;
        isLensFlareActive = false;
    }

    /// <summary>Back to the values the process starts with.</summary>
    public static void ResetToDefaults()
    {
        Settings.Reset();
        Selections.Reset();
        isLensFlareActive = false;
        isRaining = false;
        isSnowing = false;
        trafficWarmedUp = false;
        terrainLeftBorder = -9f;
        terrainRightBorder = 9f;
        selectedMotorIndex = 0;
        gameState = GameState.Running;
        motorState = MotorState.Going;
        lifeCount = 0;
        usedLifeCount = 0;
        isInCrossroad = false;
    }
}
