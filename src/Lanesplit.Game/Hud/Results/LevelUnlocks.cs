/*
 * Decides what the player is told on reaching a level, and which bikes that level opens for sale.
 * For maps a level to one announcement through a fixed table; the Mode, Feature and Road helpers
 * build its text, and a mode or road that is already owned gives the default value. BikesAt asks
 * For first and searches the catalogue when the answer is of the Bikes kind. Ownership comes from
 * LockInfo at the moment of the call, so the same level can give different answers over time.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Hud.Results;

/// <summary>The announcement of each new level; nothing is announced for what the player already owns.</summary>
public static class LevelUnlocks
{
    /// <summary>From this level on no bike is announced.</summary>
    public const int LastBikeAnnouncementLevel = 59;

    /// <summary>
    /// The first matching arm wins, so listed levels never reach the bikes arm, even when their
    /// feature is owned and the answer is default. Other levels up to and including 59 announce
    /// bikes: 7 and 59 do, 60 gives default.
    /// </summary>
    public static UnlockAnnouncement For(int level) => level switch
    {
        2 => Mode(GameMode.Endless, DifficultyMode.OneWay, LockInfo.endlessOneWayLevelOwned),
        4 => Feature("FeatureHorn"),
        6 => Mode(GameMode.TimeTrial, DifficultyMode.OneWay, LockInfo.timeTrialOneWayLevelOwned),
        8 => Feature("FeatureWheelie"),
        10 => Road(Location.Highway, TimeOfDay.Evening, LockInfo.highwayEveningOwned),
        12 => Road(Location.Desert, TimeOfDay.Noon, LockInfo.desertNoonOwned),
        14 => Mode(GameMode.Relax, DifficultyMode.OneWay, LockInfo.relaxOneWayLevelOwned),
        16 => Road(Location.Highway, TimeOfDay.Night, LockInfo.highwayNightOwned),
        18 => Road(Location.Desert, TimeOfDay.Evening, LockInfo.desertEveningOwned),
        20 => Mode(GameMode.Endless, DifficultyMode.TwoWay, LockInfo.endlessTwoWayLevelOwned),
        22 => Road(Location.City, TimeOfDay.Noon, LockInfo.cityNoonOwned),
        24 => Mode(GameMode.TimeTrial, DifficultyMode.TwoWay, LockInfo.timeTrialTwoWayLevelOwned),
        26 => Feature("FeatureLook"),
        28 => Road(Location.Desert, TimeOfDay.Night, LockInfo.desertNightOwned),
        30 => Road(Location.City, TimeOfDay.Evening, LockInfo.cityEveningOwned),
        32 => Mode(GameMode.Relax, DifficultyMode.TwoWay, LockInfo.relaxTwoWayLevelOwned),
        34 => Road(Location.Winter, TimeOfDay.Noon, LockInfo.winterNoonOwned),
        36 => Road(Location.City, TimeOfDay.Night, LockInfo.cityNightOwned),
        38 => Road(Location.Winter, TimeOfDay.Evening, LockInfo.winterEveningOwned),
        40 => Road(Location.Winter, TimeOfDay.Night, LockInfo.winterNightOwned),
        <= LastBikeAnnouncementLevel => new UnlockAnnouncement(UnlockKind.Bikes, UnlockAnnouncement.BikeReadyForSale, string.Empty),
        _ => default,
    };

    /// <summary>The bikes not yet owned that a player of <paramref name="level"/> may now buy, in catalogue order.</summary>
    public static void BikesAt(int level, List<MotorProperties> catalogue, List<MotorProperties> result)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(result);
        // Cleared before the kind check, so a level without bikes leaves an empty list rather than
        // the previous level's bikes.
        result.Clear();
        if (For(level).kind != UnlockKind.Bikes)
        {
            return;
        }

        for (int i = 0; i < catalogue.Count; i++)
        {
            var bike = catalogue[i];
            // The level must match exactly: at level 7 a bike that needs 5 is left out, even if it
            // was never bought.
            if (!bike.isOwned && bike.requiredLevel == level)
            {
                result.Add(bike);
            }
        }
    }

    /// <summary>
    /// The enum member names serve as text keys, so Endless with OneWay looks up "Endless" and
    /// "OneWay"; renaming a member changes the key.
    /// </summary>
    private static UnlockAnnouncement Mode(GameMode mode, DifficultyMode difficulty, bool owned)
        => owned ? default : new UnlockAnnouncement(UnlockKind.Feature, UnlockAnnouncement.FeatureUnlocked, LanguageHelper.GetTextFromKey(mode.ToString()) + " - " + LanguageHelper.GetTextFromKey(difficulty.ToString()));

    /// <summary>
    /// Takes no owned flag, so it is announced whenever its level is asked for.
    /// </summary>
    private static UnlockAnnouncement Feature(string key)
        => new(UnlockKind.Feature, UnlockAnnouncement.FeatureUnlocked, LanguageHelper.GetTextFromKey(key));

    /// <summary>
    /// Uses the ForSale kind where Mode uses Feature: reaching the level lets the player buy the
    /// road, it does not give it.
    /// </summary>
    private static UnlockAnnouncement Road(Location location, TimeOfDay time, bool bought)
        => bought ? default : new UnlockAnnouncement(UnlockKind.ForSale, UnlockAnnouncement.FeatureReadyForSale, LanguageHelper.GetTextFromKey(location.ToString()) + " - " + LanguageHelper.GetTextFromKey(time.ToString()));
}
