using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>
/// Buying times of day with cash and unlocking traffic directions and times of day with a key. Every purchase
/// checks the balance first: short of it, nothing changes and the notice is shown; otherwise it spends, sets the
/// owned flag and the selection, saves the touched groups, flushes and plays the purchase sound.
/// </summary>
public static class MenuPurchases
{
    public const string SpendFailTextKey = "MessageSpendCashFail";

    public static string SpendFailText => LanguageHelper.GetTextFromKey(SpendFailTextKey);

    /// <summary>Buys <paramref name="time"/> at the current location with cash. Returns whether it was bought.</summary>
    public static bool BuyTimeOfDay(TimeOfDay time, Action<string> notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        int price = LockRules.Price(GameStateManager.location, time);
        if (PlayerStats.totalCash < price)
        {
            notice(SpendFailText);
            return false;
        }

        PlayerStats.totalCash -= price;
        LockRules.SetOwned(GameStateManager.location, time);
        GameStateManager.timeOfDay = time;
        SaveAfterPurchase();
        return true;
    }

    /// <summary>Unlocks <paramref name="time"/> with one key and its cash price together; either one short and nothing is spent.</summary>
    public static bool UnlockTimeOfDay(TimeOfDay time, Action<string> notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        int price = LockRules.Price(GameStateManager.location, time);
        if (PlayerStats.totalKeys <= 0 || PlayerStats.totalCash < price)
        {
            notice(SpendFailText);
            return false;
        }

        PlayerStats.totalKeys--;
        PlayerStats.totalCash -= price;
        LockRules.SetOwned(GameStateManager.location, time);
        GameStateManager.timeOfDay = time;
        SaveAfterPurchase();
        return true;
    }

    /// <summary>Unlocks a traffic direction of the current game mode with one key.</summary>
    public static bool UnlockDirection(DifficultyMode direction, Action<string> notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        if (PlayerStats.totalKeys <= 0)
        {
            notice(SpendFailText);
            return false;
        }

        PlayerStats.totalKeys--;
        LockRules.SetDirectionOwned(GameStateManager.gameMode, direction);
        GameStateManager.difficultyMode = direction;
        SaveAfterPurchase();
        return true;
    }

    private static void SaveAfterPurchase()
    {
        SaveManager.SavePlayerStats();
        SaveManager.SaveSelections();
        SaveManager.SaveLockInfo();
        SaveManager.SaveAllGameData();
        LockRules.RefreshLocks();
        AudioManager.PlayPurchase();
    }
}
