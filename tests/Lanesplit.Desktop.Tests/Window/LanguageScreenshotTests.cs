/*
 * Checks that translated screens can be drawn in full: each test runs its InWindow partner through
 * WindowChild.Run with a language name and a table code. The partner first makes sure the
 * language's table is there, boots the game, switches language, then steps a real window through
 * the settings panel or through a ride and its results. The window's count of missing glyphs is
 * read after the drawing and while the window is still open. The chosen language is static state,
 * so both partners put English back in their finally blocks.
 */
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The settings panel, the ride's HUD and the results in languages of other scripts, in the real window: every
/// character has a font (none left out) and the screens draw. With
/// LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept (docs/screenshots for "1").
/// </summary>
public sealed class LanguageScreenshotTests
{
    /// <summary>
    /// The first value is the name SetLanguage takes; the second names the table file and the
    /// picture, so "Hindi", "hi" needs content/lang/hi.json and writes settings-hi.png.
    /// </summary>
    [Theory]
    [InlineData("English", "en")]
    [InlineData("Russian", "ru")]
    [InlineData("Hindi", "hi")]
    [InlineData("Japanese", "ja")]
    [InlineData("Korean", "ko")]
    public void The_settings_panel_shows_every_character(string language, string code) => WindowChild.Run<LanguageScreenshotTests>(nameof(SettingsInWindow), language, code);

    internal static void SettingsInWindow(string language, string code)
    {
        // Checked before the folder is made, so a missing table fails with its own message and
        // leaves nothing to clean up.
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "lang", code + ".json")), $"no {language} table");
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            // Switched after the boot and before the window first draws, with the result asserted
            // so that a refused name cannot leave the test measuring another language.
            Assert.True(LanguageHelper.SetLanguage(language));
            string shot = $"settings-{code}.png";
            int missing;
            PngPixels image;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                var menu = WindowSteps.EnterHome(window, runtime);
                menu.OnMainSettingsButtonClicked();
                image = WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, shot));
                // Has to follow the shot, since glyphs can only be found missing once the text is
                // drawn, and has to come before the using block disposes the window.
                missing = window.MissingGlyphs;
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, shot), shot);
            Assert.Equal(0, runtime.ExceptionCount);
            Assert.True(missing == 0, $"{missing} characters of the {language} settings have no font");
            // A picture of one single colour has a variance of 0, so this catches a blank screen,
            // which would also report no missing glyphs.
            Assert.True(image.BrightnessVariance() > 100, "the settings picture is nearly flat");
        }
        finally
        {
            // Runs after a failure too, so the language does not carry over to whatever uses the
            // static helper next in this process.
            LanguageHelper.SetLanguage(Languages.English);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("Chinese", "zh")]
    [InlineData("Hindi", "hi")]
    public void The_HUD_and_the_results_show_every_character(string language, string code) => WindowChild.Run<LanguageScreenshotTests>(nameof(HudAndResultsInWindow), language, code);

    internal static void HudAndResultsInWindow(string language, string code)
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "lang", code + ".json")), $"no {language} table");
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The records are static and not part of the runtime, so they are put back to defaults
            // before the game boots on them.
            GameRecords.ResetAllToDefaults();
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            var options = new LaunchOptions { RunMode = "TimeTrial", Location = "Highway", Time = "Noon", Traffic = "OneWay", Bike = 3, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            Assert.True(LanguageHelper.SetLanguage(language));
            string ride = $"hud-ride-{code}.png", results = $"hud-results-{code}.png";
            int missing;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                WindowSteps.Shoot(window, runtime, 480, Path.Combine(folder, ride));
                GameManager.Instance!.timeLeft = 0.3f;
                var hud = InGameHUDManager.Instance!;
                // Either state ends the wait, because the bot's declineContinues is left as it is
                // here and the offer may already be gone when it is looked for.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.isContinueActive || hud.isResultsShown, 900), "the time ran out without an offer or the results");
                if (hud.isContinueActive)
                {
                    // Declines only an offer that is still up; if the results came first there is
                    // nothing to answer.
                    hud.HandleContinueNo();
                }

                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.isResultsShown, 900), "no results");
                WindowSteps.Shoot(window, runtime, 270, Path.Combine(folder, results));
                // Read once, after both the ride and the results have been drawn.
                missing = window.MissingGlyphs;
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, ride), ride);
            ScreenshotKeeper.Keep(Path.Combine(folder, results), results);
            Assert.Equal(0, runtime.ExceptionCount);
            Assert.True(missing == 0, $"{missing} characters of the {language} HUD have no font");
            // The language was set before the ride, so this shows that nothing on the way to the
            // results switched it back; otherwise the zero above could belong to another language.
            Assert.Equal(language, LanguageHelper.currentLanguage);
        }
        finally
        {
            LanguageHelper.SetLanguage(Languages.English);
            Directory.Delete(folder, recursive: true);
        }
    }
}
