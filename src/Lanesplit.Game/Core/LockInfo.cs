/*
 * Holds the game's unlock rules as compile-time constants and the player's unlocks as static
 * flags, which the Saved group ties to their save keys. Each flag is reached through a
 * ref-returning lambda, so the group works on the field itself and keeps no second copy. The
 * static constructor puts the flags to their defaults before the first use of any of them, and
 * GameRecords repeats that through ResetToDefaults when all static state is cleared. Nothing here
 * compares a level or a price with the player's; the class only supplies the numbers and the
 * flags.
 */
namespace Lanesplit.Game.Core;

/// <summary>
/// Unlocks of game modes, traffic directions and times of day. The owned flags are saved; the level requirements
/// and prices are fixed. Highway at noon is always available, so it has no entry.
/// </summary>
public static class LockInfo
{
    // Player levels that switch on in-game controls.
    public const int hornLevelRequirement = 4;
    public const int wheelieLevelRequirement = 8;
    public const int lookLevelRequirement = 26;

    // Level from which each mode and traffic direction opens.
    public const int endlessOneWayLevelRequirement = 2;
    /// <summary>
    /// Two-way traffic opens 18 levels after one-way in each mode: 2 and 20, 6 and 24, 14 and 32.
    /// </summary>
    public const int endlessTwoWayLevelRequirement = 20;
    public const int timeTrialOneWayLevelRequirement = 6;
    public const int timeTrialTwoWayLevelRequirement = 24;
    public const int relaxOneWayLevelRequirement = 14;
    public const int relaxTwoWayLevelRequirement = 32;

    // Cash price of each time of day per location.
    public const int highwayEveningPrice = 3000;
    /// <summary>
    /// Within a location the price rises from noon to evening to night; winter, for example, goes
    /// 20000, 40000, 80000.
    /// </summary>
    public const int highwayNightPrice = 10000;
    public const int desertNoonPrice = 5000;
    public const int desertEveningPrice = 10000;
    public const int desertNightPrice = 20000;
    public const int cityNoonPrice = 12000;
    public const int cityEveningPrice = 25000;
    public const int cityNightPrice = 50000;
    public const int winterNoonPrice = 20000;
    public const int winterEveningPrice = 40000;
    public const int winterNightPrice = 80000;

    // Level requirements carried with each time of day; no rule consults them.
    public const int highwayEveningLevelRequirement = 10;
    /// <summary>
    /// Together with the control and mode levels above, these use each even level from 2 to 40
    /// exactly once, so a changed number leaves one level without an entry and may double another.
    /// </summary>
    public const int highwayNightLevelRequirement = 16;
    public const int desertNoonLevelRequirement = 12;
    public const int desertEveningLevelRequirement = 18;
    public const int desertNightLevelRequirement = 28;
    public const int cityNoonLevelRequirement = 22;
    public const int cityEveningLevelRequirement = 30;
    public const int cityNightLevelRequirement = 36;
    public const int winterNoonLevelRequirement = 34;
    public const int winterEveningLevelRequirement = 38;
    public const int winterNightLevelRequirement = 40;

    /// <summary>
    /// A new flag needs a line in Saved as well as a field: without it the flag is neither saved
    /// nor cleared by ResetToDefaults.
    /// </summary>
    public static bool endlessOneWayLevelOwned;
    public static bool endlessTwoWayLevelOwned;
    public static bool timeTrialOneWayLevelOwned;
    public static bool timeTrialTwoWayLevelOwned;
    public static bool relaxOneWayLevelOwned;
    public static bool relaxTwoWayLevelOwned;
    public static bool highwayEveningOwned;
    public static bool highwayNightOwned;
    public static bool desertNoonOwned;
    public static bool desertEveningOwned;
    public static bool desertNightOwned;
    public static bool cityNoonOwned;
    public static bool cityEveningOwned;
    public static bool cityNightOwned;
    public static bool winterNoonOwned;
    public static bool winterEveningOwned;
    public static bool winterNightOwned;

    /// <summary>The owned flags, one line each; all locked on a first start.</summary>
    public static readonly SavedGroup Saved = new SavedGroup("Unlocks", nameof(LockInfo))
        .Bool(SaveConstants.endlessOneWayLevelOwned, static () => ref endlessOneWayLevelOwned, false)
        .Bool(SaveConstants.endlessTwoWayLevelOwned, static () => ref endlessTwoWayLevelOwned, false)
        .Bool(SaveConstants.timeTrialOneWayLevelOwned, static () => ref timeTrialOneWayLevelOwned, false)
        .Bool(SaveConstants.timeTrialTwoWayLevelOwned, static () => ref timeTrialTwoWayLevelOwned, false)
        .Bool(SaveConstants.relaxOneWayLevelOwned, static () => ref relaxOneWayLevelOwned, false)
        .Bool(SaveConstants.relaxTwoWayLevelOwned, static () => ref relaxTwoWayLevelOwned, false)
        .Bool(SaveConstants.highwayEveningOwned, static () => ref highwayEveningOwned, false)
        .Bool(SaveConstants.highwayNightOwned, static () => ref highwayNightOwned, false)
        .Bool(SaveConstants.desertNoonOwned, static () => ref desertNoonOwned, false)
        .Bool(SaveConstants.desertEveningOwned, static () => ref desertEveningOwned, false)
        .Bool(SaveConstants.desertNightOwned, static () => ref desertNightOwned, false)
        .Bool(SaveConstants.cityNoonOwned, static () => ref cityNoonOwned, false)
        .Bool(SaveConstants.cityEveningOwned, static () => ref cityEveningOwned, false)
        .Bool(SaveConstants.cityNightOwned, static () => ref cityNightOwned, false)
        .Bool(SaveConstants.winterNoonOwned, static () => ref winterNoonOwned, false)
        .Bool(SaveConstants.winterEveningOwned, static () => ref winterEveningOwned, false)
        .Bool(SaveConstants.winterNightOwned, static () => ref winterNightOwned, false);

    /// <summary>
    /// Field initializers run before this body, so Saved is already built here. Loading through
    /// Saved triggers this constructor first, so the reset cannot wipe flags that were just loaded.
    /// Reading only the constants does not run it.
    /// </summary>
    static LockInfo() => ResetToDefaults();

    /// <summary>
    /// Resets the flags in memory through the group, which covers all of them because each has its
    /// line there; the constants need no reset.
    /// </summary>
    public static void ResetToDefaults() => Saved.Reset();
}
