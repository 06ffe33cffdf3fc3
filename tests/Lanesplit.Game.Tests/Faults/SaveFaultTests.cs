/*
 * Drives saving and loading against real files in a temporary folder, and against a memory store
 * told to fail its flushes, then checks the stored values, the player's stats and the notice on
 * screen. The file tests write through one context and open a new FilePreferenceStore on the same
 * path to play the next start. A number is stored as two copies, scrambled by EncryptStr and
 * EncryptStrControl, and the damage tests rewrite one copy or both before loading. The stats,
 * SaveHelper and SaveStatus are static, so the tests share them and must not run side by side.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Hud;
using Lanesplit.Game.Tests.Save;

namespace Lanesplit.Game.Tests.Faults;

/// <summary>Saves meeting a hostile disk and hostile numbers: the run is on disk, or the player is told.</summary>
[Collection("GameState")]
public sealed class SaveFaultTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_run_is_on_disk_the_moment_its_results_open_so_a_kill_then_keeps_it()
    {
        using (var f = new GameOverHudRun(GameMode.Endless, lives: 0, prefs: new FilePreferenceStore(_folder.PrefsFile)))
        {
            f.Run.score = 4321f;
            f.Hud.HandleGameOver();
            // The results open only once EndlessWait has passed; the extra 0.1 s carries the run
            // just over that edge.
            f.Seconds(GameOverRules.EndlessWait + 0.1);
            Assert.True(f.Hud.isResultsShown);

            // Killed here: nothing after the results screen runs, no exit save. The next start reads the file as it is.
            SaveHelper.UseStore(new FilePreferenceStore(_folder.PrefsFile));
            Assert.Equal(1, SaveHelper.LoadInt(SaveConstants.lifetimePlayCount, 0));
            // The score is a float in the run but is stored as an int under the key of its mode
            // and traffic, so 4321f must come back as 4321.
            Assert.Equal(4321, SaveHelper.LoadInt(SaveConstants.localMaxScoreEndlessOneWay, 0));
        }
    }

    [Fact]
    public void A_failed_save_at_the_results_is_shown_counted_and_written_at_the_next_save_point()
    {
        // The text has the form of an exception type, a message and a quoted path. The notice
        // keeps only the middle: "IOException: No space left on device : '...'" becomes "No space
        // left on device".
        var store = new MemoryPreferenceStore { FailFlushesWith = "IOException: No space left on device : '/data/prefs.json.tmp'" };
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0, prefs: store);
        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);

        var notice = f.Hud.results.lblSaveNotice!;
        Assert.True(notice.visible);
        Assert.Equal("Progress could not be saved: No space left on device", notice.text);
        // The count is remembered rather than compared with a fixed number, as game over may try
        // to save more than once.
        int failures = SaveStatus.failureCount;
        Assert.True(failures >= 1);

        store.FailFlushesWith = null;
        Assert.True(SaveManager.SaveAllGameData());
        // No frame runs between the good save and this call, so the label has to be refreshed by
        // hand before it is checked.
        f.Hud.results.RefreshSaveNotice();
        Assert.False(notice.visible);
        Assert.Null(SaveStatus.Notice);
        // A good save clears the notice but leaves the count alone: it is a running total of
        // failures, not the current state.
        Assert.Equal(failures, SaveStatus.failureCount);
    }

    [Theory]
    [InlineData("German", "Der Fortschritt konnte nicht gespeichert werden: No space left on device")]
    [InlineData("Japanese", "進行状況を保存できませんでした：No space left on device")]
    public void The_notice_of_a_failed_save_is_in_the_players_language(string language, string expected)
    {
        var store = new MemoryPreferenceStore { FailFlushesWith = "IOException: No space left on device : '/data/prefs.json.tmp'" };
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0, prefs: store);
        // The language must be set before the results open, because the label's text is made then.
        Assert.True(Lanesplit.Game.Localization.LanguageHelper.SetLanguage(language));
        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);

        Assert.Equal(expected, f.Hud.results.lblSaveNotice!.text);
        // Only the label is translated. SaveStatus.Notice stays in English, and the system's own
        // reason after the colon is left as it came in both.
        Assert.Equal("Progress could not be saved: No space left on device", SaveStatus.Notice);
    }

    [Fact]
    public void The_menu_says_so_while_the_last_save_failed_and_stops_once_one_succeeds()
    {
        // Here the path stands inside the sentence, so it stays in the notice; only the exception
        // type in front and the full stop at the end are dropped.
        var store = new MemoryPreferenceStore { FailFlushesWith = "UnauthorizedAccessException: Access to the path '/data/prefs.json.tmp' is denied." };
        using var rig = new Lanesplit.Game.Tests.Menu.MenuRig(store);
        rig.Boot(SceneNames.menuScene);
        // This save is meant to fail, so its result is not asserted. It comes before the click so
        // that the failure is already recorded when the menu page opens.
        SaveManager.SaveAllGameData();
        rig.Click("BtnTouchToStart");
        rig.Host.RunSeconds(0.7);

        var notice = Assert.IsType<Lanesplit.Engine.UI.Label>(rig.Find("LblSaveNotice"));
        Assert.True(notice.visible);
        Assert.Equal("Progress could not be saved: Access to the path '/data/prefs.json.tmp' is denied", notice.text);

        store.FailFlushesWith = null;
        Assert.True(SaveManager.SaveAllGameData());
        // Unlike the results screen above, the menu updates its label by itself, so a few frames
        // are enough to hide it.
        rig.Host.RunSeconds(0.1);
        Assert.False(notice.visible);
    }

    [Theory]
    [InlineData(1, int.MaxValue - 10, 0)]
    [InlineData(100000, 0, 0)]
    [InlineData(1_000_000, 5, int.MaxValue - 1)]
    [InlineData(2100, int.MaxValue, int.MaxValue)]
    public void The_results_settle_any_loaded_wallet_and_level_without_wrapping(int level, int cash, int experience)
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        PlayerStats.level = level;
        PlayerStats.totalCash = cash;
        PlayerStats.lifetimeCash = cash;
        PlayerStats.experience = experience;
        // The play count starts at the limit, where one more plain increment would wrap to
        // int.MinValue; it must stay where it is.
        PlayerStats.lifetimePlayCount = int.MaxValue;
        f.Run.score = 99999f;
        f.Run.distanceInMeters = 50000f;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 3);

        Assert.True(f.Hud.isResultsShown);
        // A wrapped sum turns negative and so falls below the start. With cash at int.MaxValue -
        // 10, a reward of 11 is already enough to wrap a plain addition.
        Assert.True(PlayerStats.totalCash >= cash, $"cash went from {cash} to {PlayerStats.totalCash}");
        Assert.True(PlayerStats.lifetimeCash >= cash);
        Assert.True(PlayerStats.level >= level);
        Assert.True(PlayerStats.experience >= 0);
        Assert.Equal(int.MaxValue, PlayerStats.lifetimePlayCount);
    }

    [Theory]
    [InlineData(3, -5, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(10, -3, 7)]
    public void Spending_and_earning_stop_at_zero_and_at_the_int_limit(int start, int amount, int expected)
    {
        int count = start;

        // The sum is held between 0 and int.MaxValue: 3 - 5 gives 0, int.MaxValue - 10 + 100 gives
        // int.MaxValue, and 10 - 3 gives a plain 7.
        Saturating.AddTo(ref count, amount);

        Assert.Equal(expected, count);
    }

    [Fact]
    public void A_value_whose_copies_disagree_takes_the_previous_saves_value()
    {
        using (var first = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile)))
        {
            SaveHelper.SaveInt(SaveConstants.totalCash, 700);
            SaveHelper.SaveInt(SaveConstants.totalGold, 9);
            Assert.True(SaveHelper.WriteToDisc());
            // The second round matters: writing it moves the first save into the place of the
            // previous one, so file and backup hold different values.
            SaveHelper.SaveInt(SaveConstants.totalCash, 900);
            SaveHelper.SaveInt(SaveConstants.totalGold, 10);
            Assert.True(SaveHelper.WriteToDisc());
        }

        // Someone changes one copy of the cash by hand; the gold is left alone.
        var edit = new FilePreferenceStore(_folder.PrefsFile);
        // Only the primary copy changes, and to a well-formed number, so nothing but the
        // disagreement with the control copy, still 900, gives the edit away.
        edit.SetString(StringEncryptor.EncryptStr(SaveConstants.totalCash), StringEncryptor.EncryptStr("99999999"));
        Assert.True(edit.Flush());

        using var second = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        SaveManager.LoadPlayerStats();

        // Flushing the edit was a save too, so the previous save is now the one with 900, not the
        // one with 700.
        Assert.Equal(900, PlayerStats.totalCash);
        Assert.Equal(10, PlayerStats.totalGold);
    }

    // Each of these used to load the cash as 0 (the default) although the previous save held it; the rest of the file
    // (the gold) must load as it stands. "primary" and "control" are the two stored copies of the value.
    [Theory]
    [InlineData("primary", "true")]
    [InlineData("control", "1.5")]
    [InlineData("primary", "null")]
    [InlineData("control", "{}")]
    [InlineData("primary", "99999999999")]
    [InlineData("both", "true")]
    [InlineData("both", "[1]")]
    [InlineData("both", "\"text that is not a number\"")]
    [InlineData("primary", "missing")]
    public void A_value_in_doubt_takes_the_previous_saves_value_and_the_rest_of_the_file_loads(string copy, string json)
    {
        // Leaves 900 and 10 in the file, 700 and 9 in its backup, so the loaded number tells which
        // of the two it came from.
        SaveTwice(cash: (700, 900), gold: (9, 10));
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(_folder.PrefsFile))!.AsObject();
        // Names and text values are scrambled alike, but the primary and control copies each have
        // their own scrambler, so the right one must be used to find an entry.
        string Scrambled(string text, bool primary) => primary ? StringEncryptor.EncryptStr(text) : StringEncryptor.EncryptStrControl(text);
        foreach (bool primary in new[] { true, false })
        {
            // With "control", the inner comparison is false == primary, which holds only on the
            // second pass; "both" matches on each pass.
            if (copy == "both" || (copy == "primary") == primary)
            {
                string name = Scrambled(SaveConstants.totalCash, primary);
                if (json == "missing")
                {
                    file.Remove(name);
                }
                else if (json.StartsWith('"'))
                {
                    // Quoted text is scrambled like a real value, so it unscrambles properly and
                    // fails only when it is read as a number.
                    file[name] = Scrambled(json.Trim('"'), primary);
                }
                else
                {
                    // The other cases go in as bare JSON of the wrong kind, where a scrambled
                    // string belongs. Parsing "null" gives a null node, which is stored as a JSON
                    // null.
                    file[name] = System.Text.Json.Nodes.JsonNode.Parse(json);
                }
            }
        }

        // Written straight to the path and not through a store's Flush, so the backup is not
        // replaced and still holds 700.
        File.WriteAllText(_folder.PrefsFile, file.ToJsonString());

        using var next = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        SaveManager.LoadPlayerStats();

        // Even with one copy intact at 900, the backup's 700 wins: one copy alone is not believed.
        // Gold at 10 rather than 9 shows that only the doubtful value goes back.
        Assert.Equal(700, PlayerStats.totalCash);
        Assert.Equal(10, PlayerStats.totalGold);
    }

    [Fact]
    public void A_value_in_doubt_with_no_previous_save_to_go_by_loads_its_default()
    {
        using (var first = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile)))
        {
            SaveHelper.SaveInt(SaveConstants.totalCash, 700);
            // There is just one write, so no earlier save holds a cash value to fall back on.
            Assert.True(SaveHelper.WriteToDisc());
        }

        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(_folder.PrefsFile))!.AsObject();
        file[StringEncryptor.EncryptStr(SaveConstants.totalCash)] = true;
        File.WriteAllText(_folder.PrefsFile, file.ToJsonString());

        using var next = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        SaveManager.LoadPlayerStats();

        // The control copy still says 700, yet it does not count without a matching primary, so
        // the default of 0 is loaded.
        Assert.Equal(0, PlayerStats.totalCash);
    }

    /// <summary>
    /// Writes the older pair first and the newer second; swapping them would swap what the file and
    /// its backup hold.
    /// </summary>
    private void SaveTwice((int older, int newer) cash, (int older, int newer) gold)
    {
        using var first = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        SaveHelper.SaveInt(SaveConstants.totalCash, cash.older);
        SaveHelper.SaveInt(SaveConstants.totalGold, gold.older);
        Assert.True(SaveHelper.WriteToDisc());
        SaveHelper.SaveInt(SaveConstants.totalCash, cash.newer);
        SaveHelper.SaveInt(SaveConstants.totalGold, gold.newer);
        Assert.True(SaveHelper.WriteToDisc());
    }
}
