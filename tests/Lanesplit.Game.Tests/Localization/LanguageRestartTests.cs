/*
 * Checks that the chosen language outlives the game by running two game contexts one after the
 * other over the same preferences file. The first stores a language and saves; it is disposed
 * before the second opens the file and loads. The menu test boots the menu scene directly, to show
 * that the stored language is applied on that path too.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Menu;
using Lanesplit.Game.Tests.Save;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>The language the player picked is the one the next start of the game shows its texts in.</summary>
[Collection("GameState")]
public sealed class LanguageRestartTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Starting from English, 18 steps reach Korean and the 19th wraps back to English.
    /// </summary>
    [Theory]
    [InlineData(1, "Turkish")]
    [InlineData(15, "Hindi")]
    [InlineData(18, "Korean")]
    [InlineData(19, "English")]
    public void A_language_chosen_by_cycling_survives_a_restart(int steps, string expected)
    {
        using (var first = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile)))
        {
            first.Runtime.App.systemLanguage = "en-GB";
            SaveManager.LoadLanguage();
            for (int i = 0; i < steps; i++)
            {
                LanguageHelper.CycleLanguage();
            }

            SaveManager.SaveLanguage();
            Assert.True(SaveManager.SaveAllGameData());
        }

        using var second = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        // The second start has a German system language, so the expected result can only come from
        // the stored choice, even in the English row.
        second.Runtime.App.systemLanguage = "de-DE";
        SaveManager.LoadLanguage();

        Assert.Equal(expected, GameLanguage.current);
        Assert.Equal(expected, LanguageHelper.currentLanguage);
    }

    [Fact]
    public void A_start_straight_into_the_menu_without_the_logo_still_shows_the_stored_language()
    {
        using (var first = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile)))
        {
            SaveHelper.SaveString(SaveConstants.language, "Korean");
            Assert.True(SaveManager.SaveAllGameData());
        }

        using var rig = new MenuRig(new FilePreferenceStore(_folder.PrefsFile));
        rig.Boot(SceneNames.menuScene);

        Assert.Equal("Korean", GameLanguage.current);
        var prompt = Assert.IsType<Lanesplit.Engine.UI.Label>(rig.Find("LblTouchToStart"));
        Assert.Equal(LanguageHelper.GetTextFromKey("PressAnyKey"), prompt.text);
        // The check above would also pass if both sides were in the same wrong language, so this
        // one rules out the English wording.
        Assert.NotEqual("CLICK OR PRESS ANY KEY", prompt.text);
    }

    [Fact]
    public void A_stored_language_the_game_does_not_know_starts_in_english()
    {
        using var game = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        SaveHelper.SaveString(SaveConstants.language, "Klingon");

        SaveManager.LoadLanguage();

        Assert.Equal("English", GameLanguage.current);
    }
}
