/*
 * Builds the texts that carry values or depend on an enum or a mission. The accessors turn numbers
 * into strings through Plain or Grouped and pass them with a key to Fill, which looks the text up
 * with GetTextFromKey and replaces the placeholders in a single pass. Argument position is the
 * contract with the language tables: the first argument is "%1" wherever a translation puts it.
 * Returned strings are finished copies, so a label that must follow a language switch needs a
 * maker bound to it.
 */
using System.Globalization;
using System.Text;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Localization;

/// <summary>
/// The texts with numbered placeholders: "%1" to "%3" take the arguments in order, every occurrence. "Plain" numbers
/// are digits; "grouped" ones have thousands separators (<see cref="Utility.IntToStr"/>).
/// </summary>
public static partial class LanguageHelper
{
    /// <summary>
    /// The enum member's name is itself the table key, here and in the four accessors below, so
    /// renaming a member without its table entries makes the bare name appear on screen.
    /// </summary>
    public static string GetGraphicsQualityText(GraphicsQuality quality) => GetTextFromKey(quality.ToString());

    public static string GetGameModeText(GameMode mode) => GetTextFromKey(mode.ToString());

    public static string GetDifficultyModeText(DifficultyMode mode) => GetTextFromKey(mode.ToString());

    public static string GetLocationText(Location location) => GetTextFromKey(location.ToString());

    public static string GetTimeOfDayText(TimeOfDay time) => GetTextFromKey(time.ToString());

    /// <summary>The seconds suffix: the same letter in every language.</summary>
    public static string GetFirstLetterOfSecondText() => "S";

    public static string GetLevelUpRewardDescText(int level) => Fill("LevelUpDesc", Plain(level));

    public static string GetTotalKeysText(int keys) => Fill("TotalKeys", Plain(keys));

    /// <summary>
    /// Takes no clock or target; GetMissionDescription also uses it for each mission type it does
    /// not list.
    /// </summary>
    public static string GetMissionFinishInTimeText() => GetTextFromKey("Finish_in_Time");

    public static string GetMissionCompleteEarlyText(int seconds) => Fill("Complete_Early", Plain(seconds));

    /// <summary>
    /// Seconds fill "%1" and the count "%2", although the key names the count first. With 60
    /// seconds and 20 overtakes, "%2 in %1 s" becomes "20 in 60 s". The combo and distance texts
    /// keep the same order.
    /// </summary>
    public static string GetMissionOvertakeText(int seconds, int count) => Fill("Y_Overtakes_in_X_Secs", Plain(seconds), Plain(count));

    public static string GetMissionMaxComboText(int seconds, int count) => Fill("Y_MaxCombo_in_X_Secs", Plain(seconds), Plain(count));

    /// <summary>The distance in km, or in miles with one decimal when the speed unit is miles an hour.</summary>
    public static string GetMissionDistanceText(int seconds, int km)
        => Globals.speedUnit == SpeedUnit.Mph
            ? Fill("Y_Distance_in_X_Secs_Miles", Plain(seconds), Utility.KmToMiles(km).ToString("F1", CultureInfo.InvariantCulture))
            : Fill("Y_Distance_in_X_Secs", Plain(seconds), Plain(km));

    /// <summary>A mission's goal in the current language, from its type, clock and target.</summary>
    public static string GetMissionDescription(IMissionGoals mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        // The distance target is stored in metres and rounded to whole kilometres before it is
        // passed on, so 3400 m becomes 3. The miles text converts that rounded figure, not the
        // exact metres.
        return mission.missionType switch
        {
            MissionType.Y_Overtakes_in_X_Secs => GetMissionOvertakeText(mission.duration, mission.targetCount),
            MissionType.Y_MaxCombo_in_X_Secs => GetMissionMaxComboText(mission.duration, mission.targetCount),
            MissionType.Y_Distance_in_X_Secs => GetMissionDistanceText(mission.duration, (int)MathF.Round(mission.totalDistanceInMeters * 0.001f)),
            _ => GetMissionFinishInTimeText(),
        };
    }

    /// <summary>The star condition of a mission: finish with this many seconds left.</summary>
    public static string GetMissionBonusDescription(IMissionGoals mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        // The value goes into the text as seconds, with no clamping, so 0 is shown as 0.
        return GetMissionCompleteEarlyText(mission.timeForGold);
    }

    /// <summary>
    /// Unlock, store and purchase amounts go through Grouped, whereas the award texts further down
    /// use Plain and show bare digits.
    /// </summary>
    public static string GetMessageUnlockNeedKeyAndCashText(int amount) => Fill("MessageUnlockNeedKeyAndCash", Grouped(amount));

    public static string GetMessageUnlockNeedCashText(int amount) => Fill("MessageUnlockNeedCash", Grouped(amount));

    public static string GetMessageUnlockNeedKeyAndGoldText(int amount) => Fill("MessageUnlockNeedKeyAndGold", Grouped(amount));

    public static string GetMessageUnlockNeedGoldText(int amount) => Fill("MessageUnlockNeedGold", Grouped(amount));

    /// <summary>
    /// The price is already a string and is inserted untouched; only the two amounts get
    /// separators.
    /// </summary>
    public static string GetMessageStoreSellCashText(int needed, int packAmount, string price)
        => Fill("MessageStoreSellCash", Grouped(needed), Grouped(packAmount), price);

    public static string GetMessageStoreSellGoldText(int needed, int packAmount, string price)
        => Fill("MessageStoreSellGold", Grouped(needed), Grouped(packAmount), price);

    public static string GetMessagePurchaseCashText(int amount) => Fill("MessagePurchaseCash", Grouped(amount));

    public static string GetMessagePurchaseGoldText(int amount) => Fill("MessagePurchaseGold", Grouped(amount));

    public static string GetRequireLevelText(int level) => Fill("RequireLevel", Plain(level));

    public static string GetMissionXText(int number) => Fill("MissionX", Plain(number));

    /// <summary>
    /// Bare digits here: 5000 is inserted as "5000", without a separator.
    /// </summary>
    public static string GetAwardCashText(int amount) => Fill("AwardCash", Plain(amount));

    public static string GetAwardGoldText(int amount) => Fill("AwardGold", Plain(amount));

    public static string GetPowerNeededText(int power) => Fill("PowerNeeded", Plain(power));

    public static string GetPowerRecommendedText(int power) => Fill("PowerRecommended", Plain(power));

    /// <summary>
    /// The cloud, sale and skip-mission texts take ready-made strings, so the caller decides on
    /// number, date and currency formatting.
    /// </summary>
    public static string GetCloudDateText(string date) => Fill("CloudDate", date);

    public static string GetCloudTotalCashText(string cash) => Fill("CloudTotalCash", cash);

    public static string GetCloudTotalGoldText(string gold) => Fill("CloudTotalGold", gold);

    public static string GetCloudUnlockedBikesText(string bikes) => Fill("CloudUnlockedBikes", bikes);

    public static string GetCloudSummaryText(string cash, string gold, string bikes) => Fill("CloudSummarySmallLetters", cash, gold, bikes);

    public static string GetSaleDescriptionText(string amount) => Fill("IAP_Sale_Description", amount);

    public static string GetSaleDescriptionGoldText(string amount) => Fill("IAP_Sale_Description_Gold", amount);

    public static string GetBikeSaleText(string bikeName) => Fill("Bike3_Sale_Description", bikeName);

    public static string GetMessageSkipMissionText(string gold) => Fill("MessageSkipMission", gold);

    /// <summary>The text of any key with its placeholders filled, for texts of the game's own screens.</summary>
    public static string Format(string key, string first) => Fill(key, first);

    public static string Format(string key, string first, string second) => Fill(key, first, second);

    public static string Format(string key, string first, string second, string third) => Fill(key, first, second, third);

    /// <summary>
    /// The integer overloads insert plain digits; a caller who wants separators must format the
    /// number first and use a string overload.
    /// </summary>
    public static string Format(string key, int first) => Fill(key, Plain(first));

    public static string Format(string key, int first, int second) => Fill(key, Plain(first), Plain(second));

    /// <summary>
    /// The invariant culture keeps the machine's regional settings from altering the number, a
    /// negative sign included.
    /// </summary>
    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Grouped(int value) => Utility.IntToStr(value);

    private static string Fill(string key, string first) => Fill(key, first, null, null);

    private static string Fill(string key, string first, string second) => Fill(key, first, second, null);

    /// <summary>
    /// One pass over the text: "%1" to "%3" are replaced wherever they stand, and an argument that itself holds "%2" is
    /// left alone. A placeholder without an argument stays as written.
    /// </summary>
    private static string Fill(string key, string first, string? second, string? third)
    {
        // A key missing from both tables comes back as the key itself; if it holds no "%", the
        // arguments are dropped and the bare key is shown.
        string text = GetTextFromKey(key);
        // Text without a percent sign cannot hold a placeholder, so it is returned as is and no
        // builder is allocated.
        if (!text.Contains('%', StringComparison.Ordinal))
        {
            return text;
        }

        // The extra 16 characters are only starting room for the arguments; the builder grows when
        // they are longer.
        var result = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // The length check protects the look-ahead, so a percent sign at the very end, as in
            // "100%", is copied literally.
            if (c == '%' && i + 1 < text.Length)
            {
                // Just one character after the sign is examined, so "%10" is read as "%1" followed
                // by a 0: with the argument 7 it yields "70".
                string? argument = text[i + 1] switch
                {
                    '1' => first,
                    '2' => second,
                    '3' => third,
                    _ => null,
                };
                // Null means an unknown or unsupplied placeholder and leaves it standing; an empty
                // string is a real argument and removes it.
                if (argument != null)
                {
                    result.Append(argument);
                    // Skips the digit, while the loop's own increment moves past the percent sign.
                    // The appended argument is never scanned, which keeps a "%2" inside it intact.
                    i++;
                    continue;
                }
            }

            // An unmatched percent sign is copied alone and the next character gets its own turn,
            // so "%%1" gives a percent sign followed by the first argument.
            result.Append(c);
        }

        return result.ToString();
    }
}
