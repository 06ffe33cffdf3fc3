/*
 * Decides what the player may ride by testing level requirements and owned flags, all held in
 * static state, so nothing here is created or passed around. The parameterised checks take mode,
 * direction, location or time as arguments, and the parameterless ones feed them the current
 * selections. MenuPurchases asks for a price, sets an owned flag and the new selection, then calls
 * RefreshLocks. That stores the two answers in MenuGlobals, where PlayButtonRule reads them
 * instead of asking here. The stored answers go stale when a selection, level or flag changes, so
 * a refresh must follow such a change.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>
/// Which traffic directions and times of day the player may choose, and what a time of day costs. The answers read
/// the player's level, the owned flags of <see cref="LockInfo"/> and the current selections.
/// </summary>
public static class LockRules
{
    /// <summary>
    /// Tests the current game mode but not the currently selected direction, so it can answer for a
    /// choice the player has not made yet.
    /// </summary>
    public static bool IsOneWayAvailable() => IsDirectionAvailable(GameStateManager.gameMode, DifficultyMode.OneWay, PlayerStats.level);

    public static bool IsTwoWayAvailable() => IsDirectionAvailable(GameStateManager.gameMode, DifficultyMode.TwoWay, PlayerStats.level);

    /// <summary>
    /// Either route is enough: reaching the required level, or holding the owned flag that a key
    /// sets through SetDirectionOwned. The level bound is inclusive, so with a requirement of 5,
    /// level 5 passes and level 4 needs the flag. Modes without an arm of their own, Career among
    /// them, are open at any level.
    /// </summary>
    public static bool IsDirectionAvailable(GameMode mode, DifficultyMode direction, int level)
    {
        bool oneWay = direction == DifficultyMode.OneWay;
        return mode switch
        {
            GameMode.Endless => oneWay
                ? level >= LockInfo.endlessOneWayLevelRequirement || LockInfo.endlessOneWayLevelOwned
                : level >= LockInfo.endlessTwoWayLevelRequirement || LockInfo.endlessTwoWayLevelOwned,
            GameMode.TimeTrial => oneWay
                ? level >= LockInfo.timeTrialOneWayLevelRequirement || LockInfo.timeTrialOneWayLevelOwned
                : level >= LockInfo.timeTrialTwoWayLevelRequirement || LockInfo.timeTrialTwoWayLevelOwned,
            GameMode.Relax => oneWay
                ? level >= LockInfo.relaxOneWayLevelRequirement || LockInfo.relaxOneWayLevelOwned
                : level >= LockInfo.relaxTwoWayLevelRequirement || LockInfo.relaxTwoWayLevelOwned,
            _ => true,
        };
    }

    /// <summary>Sets the owned flag of the mode's direction (any mode but Endless and Time Trial owns the police one).</summary>
    public static void SetDirectionOwned(GameMode mode, DifficultyMode direction)
    {
        // Any value other than OneWay counts as two-way, the same split IsDirectionAvailable
        // makes, so the flag set here is the one read there.
        bool oneWay = direction == DifficultyMode.OneWay;
        switch (mode)
        {
            case GameMode.Endless:
                if (oneWay) { LockInfo.endlessOneWayLevelOwned = true; } else { LockInfo.endlessTwoWayLevelOwned = true; }
                break;
            case GameMode.TimeTrial:
                if (oneWay) { LockInfo.timeTrialOneWayLevelOwned = true; } else { LockInfo.timeTrialTwoWayLevelOwned = true; }
                break;
            default:
                if (oneWay) { LockInfo.relaxOneWayLevelOwned = true; } else { LockInfo.relaxTwoWayLevelOwned = true; }
                break;
        }
    }

    /// <summary>
    /// Uses the current location with a fixed time, so the answer changes with the location but not
    /// with the selected time of day.
    /// </summary>
    public static bool IsNoonAvailable() => IsTimeOfDayAvailable(GameStateManager.location, TimeOfDay.Noon);

    public static bool IsEveningAvailable() => IsTimeOfDayAvailable(GameStateManager.location, TimeOfDay.Evening);

    public static bool IsNightAvailable() => IsTimeOfDayAvailable(GameStateManager.location, TimeOfDay.Night);

    /// <summary>Highway at noon is always open; every other time of day needs its owned flag. Levels take no part.</summary>
    public static bool IsTimeOfDayAvailable(Location location, TimeOfDay time)
        => (location == Location.Highway && time == TimeOfDay.Noon) || IsOwned(location, time);

    /// <summary>The cash price of a time of day at a location; 0 for Highway at noon, which is never sold.</summary>
    public static int Price(Location location, TimeOfDay time) => (location, time) switch
    {
        (Location.Highway, TimeOfDay.Noon) => 0,
        (Location.Highway, TimeOfDay.Evening) => LockInfo.highwayEveningPrice,
        (Location.Highway, _) => LockInfo.highwayNightPrice,
        (Location.Desert, TimeOfDay.Noon) => LockInfo.desertNoonPrice,
        (Location.Desert, TimeOfDay.Evening) => LockInfo.desertEveningPrice,
        (Location.Desert, _) => LockInfo.desertNightPrice,
        (Location.City, TimeOfDay.Noon) => LockInfo.cityNoonPrice,
        (Location.City, TimeOfDay.Evening) => LockInfo.cityEveningPrice,
        (Location.City, _) => LockInfo.cityNightPrice,
        (_, TimeOfDay.Noon) => LockInfo.winterNoonPrice,
        (_, TimeOfDay.Evening) => LockInfo.winterEveningPrice,
        _ => LockInfo.winterNightPrice,
    };

    /// <summary>
    /// Arms match from the top, so each location's discard arm catches night only after noon and
    /// evening have been tried, and the last three arms take whatever location is left, using the
    /// winter flags. Price and SetOwned split the pairs the same way; a new location or time needs
    /// an arm in all three, or it is charged and owned as winter or night.
    /// </summary>
    public static bool IsOwned(Location location, TimeOfDay time) => (location, time) switch
    {
        (Location.Highway, TimeOfDay.Noon) => true,
        (Location.Highway, TimeOfDay.Evening) => LockInfo.highwayEveningOwned,
        (Location.Highway, _) => LockInfo.highwayNightOwned,
        (Location.Desert, TimeOfDay.Noon) => LockInfo.desertNoonOwned,
        (Location.Desert, TimeOfDay.Evening) => LockInfo.desertEveningOwned,
        (Location.Desert, _) => LockInfo.desertNightOwned,
        (Location.City, TimeOfDay.Noon) => LockInfo.cityNoonOwned,
        (Location.City, TimeOfDay.Evening) => LockInfo.cityEveningOwned,
        (Location.City, _) => LockInfo.cityNightOwned,
        (_, TimeOfDay.Noon) => LockInfo.winterNoonOwned,
        (_, TimeOfDay.Evening) => LockInfo.winterEveningOwned,
        _ => LockInfo.winterNightOwned,
    };

    /// <summary>
    /// Changes only the flag in memory and never clears one. Taking the cash, saving and refreshing
    /// the locks are left to the caller, as MenuPurchases does.
    /// </summary>
    public static void SetOwned(Location location, TimeOfDay time)
    {
        switch (location, time)
        {
            // Highway at noon has no flag to set, since IsOwned answers true for it outright.
            // Without this case the pair would fall to the Highway discard below and mark night as
            // owned.
            case (Location.Highway, TimeOfDay.Noon): break;
            case (Location.Highway, TimeOfDay.Evening): LockInfo.highwayEveningOwned = true; break;
            case (Location.Highway, _): LockInfo.highwayNightOwned = true; break;
            case (Location.Desert, TimeOfDay.Noon): LockInfo.desertNoonOwned = true; break;
            case (Location.Desert, TimeOfDay.Evening): LockInfo.desertEveningOwned = true; break;
            case (Location.Desert, _): LockInfo.desertNightOwned = true; break;
            case (Location.City, TimeOfDay.Noon): LockInfo.cityNoonOwned = true; break;
            case (Location.City, TimeOfDay.Evening): LockInfo.cityEveningOwned = true; break;
            case (Location.City, _): LockInfo.cityNightOwned = true; break;
            case (_, TimeOfDay.Noon): LockInfo.winterNoonOwned = true; break;
            case (_, TimeOfDay.Evening): LockInfo.winterEveningOwned = true; break;
            default: LockInfo.winterNightOwned = true; break;
        }
    }

    /// <summary>Refreshes <see cref="MenuGlobals.isDifficultyModeAvailable"/>: Career always, else the current direction's rule.</summary>
    public static void HandleDifficultyModeLock()
        => MenuGlobals.isDifficultyModeAvailable = GameStateManager.gameMode == GameMode.Career
            || IsDirectionAvailable(GameStateManager.gameMode, GameStateManager.difficultyMode, PlayerStats.level);

    /// <summary>
    /// Judges the selected location and time together, so changing either one can change the
    /// result.
    /// </summary>
    public static void HandleTimeOfDayLock()
        => MenuGlobals.isTimeOfDayAvailable = IsTimeOfDayAvailable(GameStateManager.location, GameStateManager.timeOfDay);

    /// <summary>
    /// Call this after the owned flags and selections are written, because both steps read them at
    /// once. The two steps do not depend on each other's result.
    /// </summary>
    public static void RefreshLocks()
    {
        HandleDifficultyModeLock();
        HandleTimeOfDayLock();
    }
}
