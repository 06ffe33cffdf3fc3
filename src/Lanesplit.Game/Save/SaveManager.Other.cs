using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

public static partial class SaveManager
{
    /// <summary>Logical key of the player name (not one of the 10-character keys).</summary>
    public const string namePlayerKey = "namePlayer";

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

    public static void LoadNotificationIds()
    {
        Globals.notificationDailyBonusId = SaveHelper.LoadInt(SaveConstants.notificationDailyBonusId, Globals.NoNotification);
        Globals.notificationGettingRustyId = SaveHelper.LoadInt(SaveConstants.notificationGettingRustyId, Globals.NoNotification);
        Globals.notificationMissedYouId = SaveHelper.LoadInt(SaveConstants.notificationMissedYouId, Globals.NoNotification);
    }

    public static void SaveNotificationIds()
    {
        SaveHelper.SaveInt(SaveConstants.notificationDailyBonusId, Globals.notificationDailyBonusId);
        SaveHelper.SaveInt(SaveConstants.notificationGettingRustyId, Globals.notificationGettingRustyId);
        SaveHelper.SaveInt(SaveConstants.notificationMissedYouId, Globals.notificationMissedYouId);
    }

    /// <summary>Whether a consumable store product was already restored once on this device.</summary>
    public static bool GetConsumablePurchaseRestored(string productId)
        => SaveHelper.LoadBool(SaveConstants.consumablePurchaseRestored + productId, false);

    public static void SetConsumablePurchaseRestored(string productId)
        => SaveHelper.SaveBool(SaveConstants.consumablePurchaseRestored + productId, true);
}
