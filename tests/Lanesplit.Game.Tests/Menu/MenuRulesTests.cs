/*
 * Checks the menu's level gates, prices, key and cash purchases, mode locks and profile statistics
 * by calling the rule classes directly, with no menu on screen. The tests set static records such
 * as PlayerStats and GameStateManager, call LockRules or MenuPurchases, then read the same records
 * back. Those records are shared state, so the class sits in the GameState collection, and each
 * test builds its own GameTestContext over a memory store. Refusals reach the test through the
 * Notice callback, which collects their texts in a list.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>The unlock and purchase rules of the menu, against the saved state.</summary>
[Collection("GameState")]
public sealed class MenuRulesTests : IDisposable
{
    /// <summary>
    /// Held in a field as well as passed to the context, so a test can look at the stored keys
    /// themselves and not just at the records in memory.
    /// </summary>
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly GameTestContext _ctx;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty and its count
    /// covers one case alone.
    /// </summary>
    private readonly List<string> _notices = [];

    public MenuRulesTests()
    {
        _ctx = new GameTestContext(_prefs);
    }

    public void Dispose() => _ctx.Dispose();

    private void Notice(string text) => _notices.Add(text);

    /// <summary>
    /// The rows come in pairs on both sides of a threshold: two-way Endless is closed at 19 and
    /// open at 20, so the opening level itself counts as open. Career has no closed row here; even
    /// two-way is open at level 1.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, DifficultyMode.OneWay, 1, false)]
    [InlineData(GameMode.Endless, DifficultyMode.OneWay, 2, true)]
    [InlineData(GameMode.Endless, DifficultyMode.TwoWay, 19, false)]
    [InlineData(GameMode.Endless, DifficultyMode.TwoWay, 20, true)]
    [InlineData(GameMode.TimeTrial, DifficultyMode.OneWay, 5, false)]
    [InlineData(GameMode.TimeTrial, DifficultyMode.OneWay, 6, true)]
    [InlineData(GameMode.TimeTrial, DifficultyMode.TwoWay, 23, false)]
    [InlineData(GameMode.TimeTrial, DifficultyMode.TwoWay, 24, true)]
    [InlineData(GameMode.Relax, DifficultyMode.OneWay, 13, false)]
    [InlineData(GameMode.Relax, DifficultyMode.OneWay, 14, true)]
    [InlineData(GameMode.Relax, DifficultyMode.TwoWay, 31, false)]
    [InlineData(GameMode.Relax, DifficultyMode.TwoWay, 32, true)]
    [InlineData(GameMode.Career, DifficultyMode.TwoWay, 1, true)]
    public void ATrafficDirectionOpensAtItsLevel(GameMode mode, DifficultyMode direction, int level, bool open)
        => Assert.Equal(open, LockRules.IsDirectionAvailable(mode, direction, level));

    [Fact]
    public void AtLevel19TwoWayEndlessIsRefusedUntilAKeyUnlocksIt()
    {
        // One level short of the 20 that opens two-way Endless, so a key is the remaining way in.
        PlayerStats.level = 19;
        GameStateManager.gameMode = GameMode.Endless;
        GameStateManager.difficultyMode = DifficultyMode.OneWay;
        // Works out the availability flag for the mode and direction now selected; one way at
        // level 19 passes, while the separate two-way query still refuses.
        LockRules.HandleDifficultyModeLock();
        Assert.True(MenuGlobals.isDifficultyModeAvailable);
        Assert.False(LockRules.IsTwoWayAvailable());

        // No key: the notice, nothing spent, nothing owned.
        Assert.False(MenuPurchases.UnlockDirection(DifficultyMode.TwoWay, Notice));
        Assert.Single(_notices);
        Assert.False(LockInfo.endlessTwoWayLevelOwned);
        // A refused unlock must leave the selection alone, or the player would be on a direction
        // that is still closed.
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);

        // Two keys rather than one, so the result of 1 shows that a single key is taken and not
        // the whole balance.
        PlayerStats.totalKeys = 2;
        Assert.True(MenuPurchases.UnlockDirection(DifficultyMode.TwoWay, Notice));
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.True(LockInfo.endlessTwoWayLevelOwned);
        // Ownership is kept per game mode: the key spent while Endless is selected opens nothing
        // in Time Trial.
        Assert.False(LockInfo.timeTrialTwoWayLevelOwned);
        Assert.Equal(DifficultyMode.TwoWay, GameStateManager.difficultyMode);
        // The level is still 19, so this turns true through the ownership flag and not through the
        // level gate.
        Assert.True(LockRules.IsTwoWayAvailable());
    }

    /// <summary>
    /// The price depends on location and time together: Night costs 10000 on Highway but 80000 in
    /// Winter. Highway at Noon costs 0, which matches its being open from the start.
    /// </summary>
    [Theory]
    [InlineData(Location.Highway, TimeOfDay.Noon, 0)]
    [InlineData(Location.Highway, TimeOfDay.Evening, 3000)]
    [InlineData(Location.Highway, TimeOfDay.Night, 10000)]
    [InlineData(Location.Desert, TimeOfDay.Noon, 5000)]
    [InlineData(Location.Desert, TimeOfDay.Night, 20000)]
    [InlineData(Location.City, TimeOfDay.Evening, 25000)]
    [InlineData(Location.Winter, TimeOfDay.Noon, 20000)]
    [InlineData(Location.Winter, TimeOfDay.Night, 80000)]
    public void EachTimeOfDayHasItsPrice(Location location, TimeOfDay time, int price)
        => Assert.Equal(price, LockRules.Price(location, time));

    [Fact]
    public void OnlyHighwayAtNoonIsOpenToANewPlayerWhateverTheLevel()
    {
        // Far above the levels in the direction table, to show that times of day open by ownership
        // and not by level.
        PlayerStats.level = 60;
        foreach (var location in Enum.GetValues<Location>())
        {
            foreach (var time in Enum.GetValues<TimeOfDay>())
            {
                Assert.Equal(location == Location.Highway && time == TimeOfDay.Noon, LockRules.IsTimeOfDayAvailable(location, time));
            }
        }
    }

    /// <summary>
    /// The cash is one short of the 3000 price, so this is the closest possible refusal.
    /// </summary>
    [Fact]
    public void ACashShortfallChangesNothingAndShowsTheNotice()
    {
        GameStateManager.location = Location.Highway;
        GameStateManager.timeOfDay = TimeOfDay.Noon;
        PlayerStats.totalCash = 2999;
        Assert.False(MenuPurchases.BuyTimeOfDay(TimeOfDay.Evening, Notice));
        Assert.Equal([MenuPurchases.SpendFailText], _notices);
        Assert.Equal(2999, PlayerStats.totalCash);
        Assert.False(LockInfo.highwayEveningOwned);
        Assert.Equal(TimeOfDay.Noon, GameStateManager.timeOfDay);
        // The refusal must not reach the store either; a key written here could turn into
        // ownership at the next load.
        Assert.False(_prefs.HasKey(SaveConstants.highwayEveningOwned));
    }

    /// <summary>
    /// Exactly the price is enough: 3000 minus 3000 leaves 0. The test makes no save call, so the
    /// values loaded at the end must have been stored by the purchase itself.
    /// </summary>
    [Fact]
    public void APurchaseTakesTheCashSetsTheFlagSelectsTheTimeAndSurvivesARestart()
    {
        GameStateManager.location = Location.Highway;
        PlayerStats.totalCash = 3000;
        Assert.True(MenuPurchases.BuyTimeOfDay(TimeOfDay.Evening, Notice));
        Assert.Empty(_notices);
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.True(LockInfo.highwayEveningOwned);
        Assert.Equal(TimeOfDay.Evening, GameStateManager.timeOfDay);
        Assert.True(MenuGlobals.isTimeOfDayAvailable);

        // A restart: every record back to its default, then loaded from the store.
        GameRecords.ResetAllToDefaults();
        // Cash, ownership and the selected time are loaded by separate calls, and the assertions
        // below need all three.
        SaveManager.LoadPlayerStats();
        SaveManager.LoadLockInfo();
        SaveManager.LoadSelections();
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.True(LockInfo.highwayEveningOwned);
        Assert.False(LockInfo.highwayNightOwned);
        Assert.Equal(TimeOfDay.Evening, GameStateManager.timeOfDay);
    }

    /// <summary>
    /// A missing half blocks the whole deal and nothing is taken: with 1 key and 4999 cash both
    /// stay as they were and one notice appears. With 1 key and 5000 cash both end at 0 and no
    /// notice appears.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 5000, false)]
    [InlineData(1, 4999, false)]
    [InlineData(1, 5000, true)]
    public void UnlockingATimeOfDayNeedsAKeyAndTheCashTogether(int keys, int cash, bool unlocked)
    {
        GameStateManager.location = Location.Desert;
        PlayerStats.totalKeys = keys;
        PlayerStats.totalCash = cash;
        Assert.Equal(unlocked, MenuPurchases.UnlockTimeOfDay(TimeOfDay.Noon, Notice));
        Assert.Equal(unlocked, LockInfo.desertNoonOwned);
        Assert.Equal(unlocked ? keys - 1 : keys, PlayerStats.totalKeys);
        Assert.Equal(unlocked ? cash - 5000 : cash, PlayerStats.totalCash);
        Assert.Equal(unlocked ? 0 : 1, _notices.Count);
    }

    /// <summary>
    /// Level 2 is the row that tells the two locks apart: Endless has just opened while Time Trial
    /// is still locked.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void TheModePanelLocksEndlessBelowLevel2AndTimeTrialBelowLevel3(int level, bool endlessLocked, bool timeTrialLocked)
    {
        Assert.Equal(endlessLocked, UIGameModeController.IsEndlessLocked(level));
        Assert.Equal(timeTrialLocked, UIGameModeController.IsTimeTrialLocked(level));
    }

    /// <summary>
    /// A grade's lower bound is exclusive: 260.01 earns A+, but 260 gives A. The dash depends on
    /// the number of rides and not on speed, so 2 rides at 500 show it while 50 rides at 0 are
    /// graded F.
    /// </summary>
    [Theory]
    [InlineData(2, 500f, "-")]
    [InlineData(3, 260.01f, "A+")]
    [InlineData(3, 260f, "A")]
    [InlineData(3, 240f, "A-")]
    [InlineData(3, 200.5f, "B+")]
    [InlineData(3, 125.01f, "C")]
    [InlineData(3, 125f, "C-")]
    [InlineData(3, 60.01f, "D-")]
    [InlineData(3, 60f, "F")]
    [InlineData(50, 0f, "F")]
    public void TheProfileGradeFollowsTheAverageSpeedOnceThreeRidesAreDone(int rides, float average, string grade)
        => Assert.Equal(grade, ProfileStatistics.Grade(rides, average));

    /// <summary>
    /// At exactly ten seconds the result is still 0 despite the distance covered. The last argument
    /// compares to three decimal places, which absorbs float rounding.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 0f)]
    [InlineData(1f, 100, 25f)]
    public void TheAverageSpeedWaitsForTenSecondsOfRiding(float km, int seconds, float kmh)
        => Assert.Equal(kmh, ProfileStatistics.AverageSpeedKmh(km, seconds), 3);
}
