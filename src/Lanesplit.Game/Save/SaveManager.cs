using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save.Layout;

namespace Lanesplit.Game.Save;

/// <summary>
/// One load and one save per group of saved values, between the save store and the game's records. The values
/// themselves are declared by their records, one line each, and gathered into groups in <see cref="SaveLayout"/>;
/// the bikes, gloves and missions, whose keys carry an id, in <see cref="BikeSaves"/>, <see cref="GloveSaves"/> and
/// <see cref="MissionSaves"/>. A load overwrites every field of its group with the stored value or its default;
/// nothing here flushes except <see cref="SaveAllGameData"/>.
/// </summary>
public static class SaveManager
{
    /// <summary>Logical key of the player name (not one of the 10-character keys).</summary>
    public const string namePlayerKey = "namePlayer";

    /// <summary>The bike a first start rides.</summary>
    public const int DefaultSelectedMotorId = BikeSaves.DefaultSelectedMotorId;

    public static void LoadSettings()
    {
        SaveLayout.Settings.Load(SaveLayout.Store);
        AudioManager.ApplySettings();
        Globals.AdjustGraphicsQuality();
    }

    public static void SaveSettings() => SaveLayout.Settings.Save(SaveLayout.Store);

    public static void LoadControllerStates() => SaveLayout.Controls.Load(SaveLayout.Store);

    public static void SaveControllerStates() => SaveLayout.Controls.Save(SaveLayout.Store);

    /// <summary>The desktop comforts; the window's part is applied by the host on its next frame.</summary>
    public static void LoadDesktopSettings()
    {
        SaveLayout.Desktop.Load(SaveLayout.Store);
        // A window left as it starts is not asked for again: the command line's size and mode stay.
        if (DesktopSettings.IsDisplayCustomised)
        {
            DesktopSettings.ApplyDisplay(Runtime.Current);
        }
    }

    public static void SaveDesktopSettings() => SaveLayout.Desktop.Save(SaveLayout.Store);

    public static void LoadRideBindings()
    {
        SaveLayout.Bindings.Load(SaveLayout.Store);
        RideBindings.RepairAfterLoad();
    }

    public static void SaveRideBindings() => SaveLayout.Bindings.Save(SaveLayout.Store);

    /// <summary>
    /// The wallet, level, records and lifetime statistics. The first-opened time is settled last: until the first
    /// run is completed it is the time of the latest start, afterwards it never changes.
    /// </summary>
    public static void LoadPlayerStats()
    {
        SaveLayout.Progress.Load(SaveLayout.Store);
        if (PlayerStats.lifetimePlayCount != 0)
        {
            PlayerStats.firstTimeTheGameOpened = SaveHelper.LoadDateTime(SaveConstants.firstTimeTheGameOpened, GameClock.Now);
        }
        else
        {
            PlayerStats.firstTimeTheGameOpened = GameClock.Now;
            SaveHelper.SaveDateTime(SaveConstants.firstTimeTheGameOpened, PlayerStats.firstTimeTheGameOpened);
        }
    }

    public static void SavePlayerStats()
    {
        SaveLayout.Progress.Save(SaveLayout.Store);
        SaveHelper.SaveDateTime(SaveConstants.firstTimeTheGameOpened, PlayerStats.firstTimeTheGameOpened);
    }

    public static void LoadPlayerTerms() => SaveLayout.Terms.Load(SaveLayout.Store);

    public static void SavePlayerTerms() => SaveLayout.Terms.Save(SaveLayout.Store);

    public static void LoadPlayerActions() => SaveLayout.Actions.Load(SaveLayout.Store);

    public static void SavePlayerActions() => SaveLayout.Actions.Save(SaveLayout.Store);

    public static void LoadTutorials() => SaveLayout.Tutorials.Load(SaveLayout.Store);

    public static void SaveTutorials() => SaveLayout.Tutorials.Save(SaveLayout.Store);

    public static void LoadAdStats() => SaveLayout.AdStats.Load(SaveLayout.Store);

    public static void SaveAdStats() => SaveLayout.AdStats.Save(SaveLayout.Store);

    public static void LoadStarterKitTime() => SaveLayout.StarterKitTime.Load(SaveLayout.Store);

    public static void SaveStarterKitTime() => SaveLayout.StarterKitTime.Save(SaveLayout.Store);

    public static void LoadCashPromTime() => SaveLayout.CashPromTime.Load(SaveLayout.Store);

    public static void SaveCashPromTime() => SaveLayout.CashPromTime.Save(SaveLayout.Store);

    public static void LoadGoldPromTime() => SaveLayout.GoldPromTime.Load(SaveLayout.Store);

    public static void SaveGoldPromTime() => SaveLayout.GoldPromTime.Save(SaveLayout.Store);

    public static void LoadBikePromTime() => SaveLayout.BikePromTime.Load(SaveLayout.Store);

    public static void SaveBikePromTime() => SaveLayout.BikePromTime.Save(SaveLayout.Store);

    public static void LoadSelections() => SaveLayout.Selections.Load(SaveLayout.Store);

    public static void SaveSelections() => SaveLayout.Selections.Save(SaveLayout.Store);

    public static void LoadLockInfo() => SaveLayout.Unlocks.Load(SaveLayout.Store);

    public static void SaveLockInfo() => SaveLayout.Unlocks.Save(SaveLayout.Store);

    public static void LoadNotificationIds() => SaveLayout.NotificationIds.Load(SaveLayout.Store);

    public static void SaveNotificationIds() => SaveLayout.NotificationIds.Save(SaveLayout.Store);

    public static void LoadSelectedMotorIndex(IBikeCatalogue? bikes) => BikeSaves.LoadSelectedMotorIndex(bikes);

    public static void SaveSelectedMotorIndex(IBikeCatalogue? bikes) => BikeSaves.SaveSelectedMotorIndex(bikes);

    public static void LoadMotorStats(IBikeCatalogue? bikes) => BikeSaves.LoadMotorStats(bikes);

    public static void SaveMotorStatsByIndex(IBikeCatalogue? bikes, int selectionIndex) => BikeSaves.SaveMotorStatsByIndex(bikes, selectionIndex);

    public static void SaveCurrentMotorStats(IBikeCatalogue? bikes) => BikeSaves.SaveMotorStatsByIndex(bikes, GameStateManager.selectedMotorIndex);

    public static void SaveAllMotorStats(IBikeCatalogue? bikes) => BikeSaves.SaveAllMotorStats(bikes);

    public static void LoadGloves() => GloveSaves.Load();

    public static void SaveGloves() => GloveSaves.Save();

    public static void LoadMissions(IMissionProgress? missions) => MissionSaves.Load(missions);

    public static void SaveMissions(IMissionProgress? missions) => MissionSaves.Save(missions);

    /// <summary>
    /// The stored language; on a first start the system's language (English when the game lacks it), saved at once.
    /// A stored name the game has no texts for (an edited or damaged save) starts in English.
    /// </summary>
    public static void LoadLanguage()
    {
        if (SaveHelper.HasKey(SaveConstants.language))
        {
            string stored = SaveHelper.LoadString(SaveConstants.language, GameLanguage.DefaultLanguage);
            GameLanguage.current = Localization.Languages.IsKnown(stored) ? stored : GameLanguage.DefaultLanguage;
            return;
        }

        GameLanguage.current = SystemLanguages.GameLanguageFor(Runtime.Current?.App.systemLanguage);
        SaveLanguage();
    }

    public static void SaveLanguage() => SaveHelper.SaveString(SaveConstants.language, GameLanguage.current);

    /// <summary>The saved name, exactly as typed; the current name stays when none was saved.</summary>
    public static void LoadNamePlayer()
        => PlayerStats.name = PlayerNameCodec.Decode(SaveHelper.LoadString(namePlayerKey, PlayerNameCodec.Encode(PlayerStats.name)));

    /// <summary>
    /// Saves <see cref="PlayerStats.name"/>; false when the name is refused (see <see cref="PlayerNameRules"/>),
    /// in which case the saved name and everything else stay as they were.
    /// </summary>
    public static bool SaveNamePlayer()
    {
        string? problem = PlayerNameRules.Problem(PlayerStats.name);
        if (problem != null)
        {
            Runtime.Current?.Log.Message("Save: player name not saved: " + problem);
            return false;
        }

        return SaveHelper.SaveString(namePlayerKey, PlayerNameCodec.Encode(PlayerStats.name));
    }

    /// <summary>Whether a consumable store product was already restored once on this device.</summary>
    public static bool GetConsumablePurchaseRestored(string productId)
        => SaveHelper.LoadBool(SaveConstants.consumablePurchaseRestored + productId, false);

    public static void SetConsumablePurchaseRestored(string productId)
        => SaveHelper.SaveBool(SaveConstants.consumablePurchaseRestored + productId, true);

    /// <summary>
    /// Every saved group at once (not flushed), the bikes of <paramref name="bikes"/> and the career of
    /// <paramref name="missions"/> with them: for a full backup of the state and for measuring.
    /// </summary>
    public static void SaveEveryGroup(IBikeCatalogue? bikes, IMissionProgress? missions)
    {
        SaveLanguage();
        SaveSettings();
        SaveControllerStates();
        SavePlayerStats();
        SavePlayerTerms();
        SavePlayerActions();
        SaveTutorials();
        SaveStarterKitTime();
        SaveCashPromTime();
        SaveGoldPromTime();
        SaveBikePromTime();
        SaveAdStats();
        SaveSelections();
        SaveLockInfo();
        SaveSelectedMotorIndex(bikes);
        SaveAllMotorStats(bikes);
        SaveGloves();
        SaveMissions(missions);
        SaveNamePlayer();
        SaveNotificationIds();
    }

    /// <summary>
    /// Writes the store to disk; the last step after any group was saved. A failure is remembered in
    /// <see cref="SaveStatus"/> for the player to see, and the next call tries again.
    /// </summary>
    public static bool SaveAllGameData() => SaveStatus.Record(SaveHelper.WriteToDisc(), SaveHelper.Store.LastFlushFailure);

    /// <summary>Erases the whole store. The records in memory keep their values until reloaded or reset.</summary>
    public static void ResetGameData() => SaveHelper.DeleteAllKeys();
}
