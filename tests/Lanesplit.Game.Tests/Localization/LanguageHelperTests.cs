/*
 * Checks LanguageHelper against small tables that each test writes for itself. The constructor
 * points the helper's static contentFolder at the fixture folder, a test adds texts per language
 * code with With or WithRaw, and the accessors then read them. Language, speed unit and content
 * folder are shared static state, so the class runs in the GameState collection and owns a
 * GameTestContext that it disposes after each test.
 */
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>The accessors over small fixture tables: placeholders, number formats, fall-backs and switching.</summary>
[Collection("GameState")]
public sealed class LanguageHelperTests : IDisposable
{
    private readonly GameTestContext _game = new();
    private readonly TextTableFolder _tables = new();

    public LanguageHelperTests() => LanguageHelper.contentFolder = _tables.Path;

    public void Dispose()
    {
        // The folder setting is static, so it is cleared first to keep later tests from reading
        // this fixture's tables.
        LanguageHelper.contentFolder = null;
        _game.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// The arguments are 60 for %1 and 12 for %2. A placeholder without an argument, such as %3,
    /// and a bare percent sign stay as written.
    /// </summary>
    [Theory]
    [InlineData("%2 in %1 s, %2!", "12 in 60 s, 12!")]
    [InlineData("%1%1%2%2", "60601212")]
    [InlineData("no placeholders", "no placeholders")]
    [InlineData("%2 left (%3 stays, 100% sure)", "12 left (%3 stays, 100% sure)")]
    public void Every_placeholder_occurrence_takes_its_argument(string text, string expected)
    {
        _tables.With("en", ("Y_Overtakes_in_X_Secs", text));

        Assert.Equal(expected, LanguageHelper.GetMissionOvertakeText(60, 12));
    }

    [Fact]
    public void Three_placeholders_fill_in_order_and_an_argument_is_never_filled_again()
    {
        _tables.With("en", ("MessageStoreSellCash", "%1|%2|%3|%1"), ("CloudSummarySmallLetters", "%1 %2 %3"));

        Assert.Equal("1,500|25,000|$0.99|1,500", LanguageHelper.GetMessageStoreSellCashText(1500, 25000, "$0.99"));
        // Arguments that look like placeholders must come out untouched. Replacing one placeholder
        // after another over the whole text would turn this into "x x x", so filling has to work
        // on the template only.
        Assert.Equal("%2 %3 x", LanguageHelper.GetCloudSummaryText("%2", "%3", "x"));
    }

    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1,000", "1000")]
    [InlineData(1234567, "1,234,567", "1234567")]
    [InlineData(-25000, "-25,000", "-25000")]
    public void Amounts_are_grouped_where_the_message_asks_and_plain_elsewhere(int amount, string grouped, string plain)
    {
        // The angle brackets show that the number alone is replaced, with no space or sign added
        // around it.
        _tables.With("en", ("MessageUnlockNeedCash", "<%1>"), ("MessagePurchaseGold", "<%1>"), ("AwardCash", "<%1>"), ("RequireLevel", "<%1>"));

        // The unlock and gold messages group thousands, while the award and level texts print
        // plain digits. Grouping starts at 1000, and a minus sign stays in front.
        Assert.Equal($"<{grouped}>", LanguageHelper.GetMessageUnlockNeedCashText(amount));
        Assert.Equal($"<{grouped}>", LanguageHelper.GetMessagePurchaseGoldText(amount));
        Assert.Equal($"<{plain}>", LanguageHelper.GetAwardCashText(amount));
        Assert.Equal($"<{plain}>", LanguageHelper.GetRequireLevelText(amount));
    }

    /// <summary>
    /// Miles use a separate text key as well as a converted number: 5 km is about 3.107 miles and
    /// shows as 3.1, and 1 km shows as 0.6. Kilometres stay whole.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.Kmh, 5, "km 60 5")]
    [InlineData(SpeedUnit.Mph, 5, "mi 60 3.1")]
    [InlineData(SpeedUnit.Mph, 10, "mi 60 6.2")]
    [InlineData(SpeedUnit.Mph, 1, "mi 60 0.6")]
    public void The_mission_distance_is_in_miles_with_one_decimal_when_the_speed_unit_says_so(SpeedUnit unit, int km, string expected)
    {
        _tables.With("en", ("Y_Distance_in_X_Secs", "km %1 %2"), ("Y_Distance_in_X_Secs_Miles", "mi %1 %2"));
        Globals.speedUnit = unit;

        Assert.Equal(expected, LanguageHelper.GetMissionDistanceText(60, km));
    }

    [Theory]
    [InlineData(MissionType.Finish_in_Time, "finish")]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, "overtake 90 25")]
    [InlineData(MissionType.Y_MaxCombo_in_X_Secs, "combo 90 25")]
    [InlineData(MissionType.Y_Distance_in_X_Secs, "km 90 8")]
    public void A_mission_is_described_by_the_text_of_its_type(MissionType type, string expected)
    {
        _tables.With(
            "en",
            ("Finish_in_Time", "finish"),
            ("Y_Overtakes_in_X_Secs", "overtake %1 %2"),
            ("Y_MaxCombo_in_X_Secs", "combo %1 %2"),
            ("Y_Distance_in_X_Secs", "km %1 %2"),
            ("Complete_Early", "%1 early"));
        // The mission holds values for all types at once, and its type picks which are shown: the
        // 90 seconds go with the target 25 for overtakes and combo, but with the distance 8 for
        // Y_Distance_in_X_Secs. The closing 15 feeds the bonus text whatever the type.
        var mission = new Mission(type, 8, 2, 10, 90, 25, Location.City, 0f, DifficultyMode.OneWay, TimeOfDay.Noon, 0, 0, 15);

        Assert.Equal(expected, LanguageHelper.GetMissionDescription(mission));
        Assert.Equal("15 early", LanguageHelper.GetMissionBonusDescription(mission));
    }

    [Fact]
    public void A_key_the_language_lacks_shows_the_english_text_and_a_key_nobody_has_shows_itself()
    {
        // The German table leaves out Quit on purpose, so that lookup has to go on to the English
        // table. A key in neither table comes back as its own name.
        _tables.With("en", ("Go", "GO"), ("Quit", "QUIT")).With("de", ("Go", "LOS"));
        LanguageHelper.SetLanguage("German");

        Assert.Equal("LOS", LanguageHelper.GetGoText());
        Assert.Equal("QUIT", LanguageHelper.GetQuitText());
        Assert.Equal("NoSuchKey", LanguageHelper.GetTextFromKey("NoSuchKey"));
    }

    /// <summary>
    /// The three tables fail in different ways: JSON cut off in the middle, an array where an
    /// object is needed, and a value that is not a string.
    /// </summary>
    [Theory]
    [InlineData("{ \"Go\": ")]
    [InlineData("[\"Go\"]")]
    [InlineData("{ \"Go\": 3 }")]
    public void A_broken_table_shows_english_instead_of_stopping_the_game(string brokenJson)
    {
        _tables.With("en", ("Go", "GO")).WithRaw("fr", brokenJson);

        // The switch still succeeds and French becomes current; only the texts come from English.
        Assert.True(LanguageHelper.SetLanguage("French"));

        Assert.Equal("French", GameLanguage.current);
        Assert.Equal("GO", LanguageHelper.GetGoText());
    }

    [Fact]
    public void The_enumeration_texts_use_the_value_names_as_keys()
    {
        // The texts differ from their keys, so a lookup that missed and returned the key would
        // fail.
        _tables.With("en", ("TwoWay", "two"), ("Winter", "snow"), ("Noon", "day"), ("Medium", "mid"), ("TimeTrial", "clock"));

        Assert.Equal("two", LanguageHelper.GetDifficultyModeText(DifficultyMode.TwoWay));
        Assert.Equal("snow", LanguageHelper.GetLocationText(Location.Winter));
        Assert.Equal("day", LanguageHelper.GetTimeOfDayText(TimeOfDay.Noon));
        Assert.Equal("mid", LanguageHelper.GetGraphicsQualityText(GraphicsQuality.Medium));
        Assert.Equal("clock", LanguageHelper.GetGameModeText(GameMode.TimeTrial));
        Assert.Equal("S", LanguageHelper.GetFirstLetterOfSecondText());
    }

    [Fact]
    public void A_switch_re_sets_every_bound_label_at_once_and_reads_the_table_only_then()
    {
        _tables.With("en", ("Play", "PLAY"), ("MissionX", "MISSION %1")).With("tr", ("Play", "OYNA"), ("MissionX", "GÖREV %1"));
        var play = LanguageHelper.Bind(new Label(), "Play");
        // Binding with a function lets the label rebuild its text on a switch, so the argument 4
        // goes into the new template; binding with a key is enough for fixed texts.
        var mission = LanguageHelper.Bind(new Label(), () => LanguageHelper.GetMissionXText(4));
        Assert.Equal("PLAY", play.text);
        Assert.Equal("MISSION 4", mission.text);
        int before = LanguageHelper.version;

        Assert.Equal("Turkish", LanguageHelper.CycleLanguage());

        Assert.Equal("OYNA", play.text);
        Assert.Equal("GÖREV 4", mission.text);
        // One switch raises the version by exactly one, and reading a text afterwards must leave
        // it unchanged.
        Assert.Equal(before + 1, LanguageHelper.version);
        LanguageHelper.GetPlayText();
        Assert.Equal(before + 1, LanguageHelper.version);
    }

    [Fact]
    public void An_unknown_language_is_refused_and_the_current_one_stays()
    {
        _tables.With("en", ("Go", "GO"));

        // A refused name returns false, unlike a known language with a broken table, which is
        // accepted.
        Assert.False(LanguageHelper.SetLanguage("Klingon"));

        Assert.Equal("English", GameLanguage.current);
    }
}
