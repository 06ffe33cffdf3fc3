using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save.Layout;

/// <summary>
/// The groups the save loads and writes at one moment each, gathered from the records that declare their saved
/// values next to their fields (<see cref="PlayerStats.Progress"/>, <see cref="ControllerStates.Saved"/>...).
/// This class holds no value or default of its own. Values under keys built from an id (bikes, gloves, missions)
/// and the player's name have their own code in <see cref="SaveManager"/>.
/// </summary>
public static class SaveLayout
{
    /// <summary>The preference store, scrambled with a control copy, that every group reads and writes.</summary>
    public static readonly ISavedValues Store = new ScrambledValues();

    /// <summary>The sound, the road and traffic settings, the units and the graphics level.</summary>
    public static readonly SavedGroup Settings = new SavedGroup("Settings", nameof(SaveLayout))
        .Include(AudioManager.Settings)
        .Include(Globals.Settings)
        .Include(GameStateManager.Settings);

    public static SavedGroup Controls => ControllerStates.Saved;

    /// <summary>The desktop comforts: the window, frame cap, view, UI size, HUD colours and the focus pause.</summary>
    public static SavedGroup Desktop => DesktopSettings.Saved;

    /// <summary>The ride's keys and gamepad buttons (a button index of -1 is none).</summary>
    public static SavedGroup Bindings => RideBindings.Saved;

    public static SavedGroup Progress => PlayerStats.Progress;

    public static SavedGroup Terms => PlayerStats.Terms;

    public static SavedGroup Actions => PlayerStats.Actions;

    public static SavedGroup Tutorials => PlayerStats.Tutorials;

    public static SavedGroup StarterKitTime => PlayerStats.StarterKitTime;

    public static SavedGroup CashPromTime => PlayerStats.CashPromTime;

    public static SavedGroup GoldPromTime => PlayerStats.GoldPromTime;

    public static SavedGroup BikePromTime => PlayerStats.BikePromTime;

    public static SavedGroup AdStats => PlayerStats.AdStats;

    public static SavedGroup Selections => GameStateManager.Selections;

    public static SavedGroup Unlocks => LockInfo.Saved;

    public static SavedGroup NotificationIds => Globals.NotificationIds;

    /// <summary>Every group, in the order a start loads them.</summary>
    public static readonly IReadOnlyList<SavedGroup> Groups =
    [
        Settings, Controls, Desktop, Bindings, Progress, Terms, Actions, Tutorials, StarterKitTime, CashPromTime, GoldPromTime, BikePromTime,
        AdStats, Selections, Unlocks, NotificationIds,
    ];
}
