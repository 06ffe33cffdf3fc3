/*
 * Moves two groups of values between the save store and the static records: the chosen run set-up
 * in GameStateManager and the ownership flags in LockInfo. Each group has a load and a save that
 * must use the same SaveConstants key for a value, or it comes back as its default. The groups
 * don't touch each other's record, so they can be loaded or saved separately. Saves only hand
 * values to SaveHelper; SaveAllGameData has to follow before they reach the disk.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

public static partial class SaveManager
{
    /// <summary>The run set-up last chosen in the menu. A first start loads Career on the noon highway.</summary>
    public static void LoadSelections()
    {
        // Career has no ownership flag in LockInfo, and neither has the highway at noon, so the
        // fallback set-up names nothing that LoadLockInfo tracks as locked.
        GameStateManager.gameMode = SaveHelper.LoadEnum(SaveConstants.lastSelectedGameMode, GameMode.Career);
        GameStateManager.difficultyMode = SaveHelper.LoadEnum(SaveConstants.lastSelectedDifficultyMode, DifficultyMode.OneWay);
        GameStateManager.location = SaveHelper.LoadEnum(SaveConstants.lastSelectedLocation, Location.Highway);
        GameStateManager.timeOfDay = SaveHelper.LoadEnum(SaveConstants.lastSelectedTimeOfDay, TimeOfDay.Noon);
    }

    /// <summary>
    /// Copies all four choices as they stand in memory, so call it after LoadSelections or a menu
    /// change; an earlier call would replace the stored choices.
    /// </summary>
    public static void SaveSelections()
    {
        // Enums are stored as their numbers, while the load names the enum type again. Reordering
        // or renumbering the members would give existing saves a different meaning.
        SaveHelper.SaveInt(SaveConstants.lastSelectedGameMode, (int)GameStateManager.gameMode);
        SaveHelper.SaveInt(SaveConstants.lastSelectedDifficultyMode, (int)GameStateManager.difficultyMode);
        SaveHelper.SaveInt(SaveConstants.lastSelectedLocation, (int)GameStateManager.location);
        SaveHelper.SaveInt(SaveConstants.lastSelectedTimeOfDay, (int)GameStateManager.timeOfDay);
    }

    /// <summary>Owned game modes, traffic directions and times of day; all locked on a first start.</summary>
    public static void LoadLockInfo()
    {
        // Six flags cover three modes (endless, time trial, relax) in two traffic directions, each
        // pair owned separately.
        LockInfo.endlessOneWayLevelOwned = SaveHelper.LoadBool(SaveConstants.endlessOneWayLevelOwned, false);
        LockInfo.endlessTwoWayLevelOwned = SaveHelper.LoadBool(SaveConstants.endlessTwoWayLevelOwned, false);
        LockInfo.timeTrialOneWayLevelOwned = SaveHelper.LoadBool(SaveConstants.timeTrialOneWayLevelOwned, false);
        LockInfo.timeTrialTwoWayLevelOwned = SaveHelper.LoadBool(SaveConstants.timeTrialTwoWayLevelOwned, false);
        LockInfo.relaxOneWayLevelOwned = SaveHelper.LoadBool(SaveConstants.relaxOneWayLevelOwned, false);
        LockInfo.relaxTwoWayLevelOwned = SaveHelper.LoadBool(SaveConstants.relaxTwoWayLevelOwned, false);
        // Four locations at three times of day make 12 pairs but only 11 flags follow, as the
        // highway at noon has none.
        LockInfo.highwayEveningOwned = SaveHelper.LoadBool(SaveConstants.highwayEveningOwned, false);
        LockInfo.highwayNightOwned = SaveHelper.LoadBool(SaveConstants.highwayNightOwned, false);
        LockInfo.desertNoonOwned = SaveHelper.LoadBool(SaveConstants.desertNoonOwned, false);
        LockInfo.desertEveningOwned = SaveHelper.LoadBool(SaveConstants.desertEveningOwned, false);
        LockInfo.desertNightOwned = SaveHelper.LoadBool(SaveConstants.desertNightOwned, false);
        LockInfo.cityNoonOwned = SaveHelper.LoadBool(SaveConstants.cityNoonOwned, false);
        LockInfo.cityEveningOwned = SaveHelper.LoadBool(SaveConstants.cityEveningOwned, false);
        LockInfo.cityNightOwned = SaveHelper.LoadBool(SaveConstants.cityNightOwned, false);
        LockInfo.winterNoonOwned = SaveHelper.LoadBool(SaveConstants.winterNoonOwned, false);
        LockInfo.winterEveningOwned = SaveHelper.LoadBool(SaveConstants.winterEveningOwned, false);
        LockInfo.winterNightOwned = SaveHelper.LoadBool(SaveConstants.winterNightOwned, false);
    }

    /// <summary>
    /// Writes all 17 flags, owned or not. Run LoadLockInfo first: saving from records not yet
    /// loaded would overwrite stored ownership with whatever the fields hold.
    /// </summary>
    public static void SaveLockInfo()
    {
        SaveHelper.SaveBool(SaveConstants.endlessOneWayLevelOwned, LockInfo.endlessOneWayLevelOwned);
        SaveHelper.SaveBool(SaveConstants.endlessTwoWayLevelOwned, LockInfo.endlessTwoWayLevelOwned);
        SaveHelper.SaveBool(SaveConstants.timeTrialOneWayLevelOwned, LockInfo.timeTrialOneWayLevelOwned);
        SaveHelper.SaveBool(SaveConstants.timeTrialTwoWayLevelOwned, LockInfo.timeTrialTwoWayLevelOwned);
        SaveHelper.SaveBool(SaveConstants.relaxOneWayLevelOwned, LockInfo.relaxOneWayLevelOwned);
        SaveHelper.SaveBool(SaveConstants.relaxTwoWayLevelOwned, LockInfo.relaxTwoWayLevelOwned);
        // A new location or time needs its line here and in LoadLockInfo; with only one of them,
        // the ownership would not survive a restart.
        SaveHelper.SaveBool(SaveConstants.highwayEveningOwned, LockInfo.highwayEveningOwned);
        SaveHelper.SaveBool(SaveConstants.highwayNightOwned, LockInfo.highwayNightOwned);
        SaveHelper.SaveBool(SaveConstants.desertNoonOwned, LockInfo.desertNoonOwned);
        SaveHelper.SaveBool(SaveConstants.desertEveningOwned, LockInfo.desertEveningOwned);
        SaveHelper.SaveBool(SaveConstants.desertNightOwned, LockInfo.desertNightOwned);
        SaveHelper.SaveBool(SaveConstants.cityNoonOwned, LockInfo.cityNoonOwned);
        SaveHelper.SaveBool(SaveConstants.cityEveningOwned, LockInfo.cityEveningOwned);
        SaveHelper.SaveBool(SaveConstants.cityNightOwned, LockInfo.cityNightOwned);
        SaveHelper.SaveBool(SaveConstants.winterNoonOwned, LockInfo.winterNoonOwned);
        SaveHelper.SaveBool(SaveConstants.winterEveningOwned, LockInfo.winterEveningOwned);
        SaveHelper.SaveBool(SaveConstants.winterNightOwned, LockInfo.winterNightOwned);
    }
}
