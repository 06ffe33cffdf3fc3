using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Settings;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The pause's settings in a ride, in the real window, in languages of several scripts and at several UI scales,
/// driven with keys and clicks through the X server: Escape pauses, the settings open from their button, the pointer
/// on a greyed row shows why and its click changes nothing, tilt steering opens the row; every character has a font,
/// the groups and the card stay inside the window. With LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept.
/// </summary>
public sealed class PauseSettingsScreenshotTests
{
    [Theory]
    [InlineData("English", "en", 1.0)]
    [InlineData("Hindi", "hi", 1.0)]
    [InlineData("Japanese", "ja", 1.5)]
    [InlineData("Chinese", "zh", 0.75)]
    public void The_pause_settings_say_why_a_row_is_greyed_in_every_script(string language, string code, double uiScale) => WindowChild.Run<PauseSettingsScreenshotTests>(nameof(PauseSettingsInWindow), language, code, uiScale);

    internal static void PauseSettingsInWindow(string language, string code, double uiScale)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-pause-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            GameRecords.ResetAllToDefaults();
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            var options = new LaunchOptions { RunMode = "Endless", Location = "Highway", Time = "Noon", Traffic = "OneWay", Bike = 3, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            Assert.True(LanguageHelper.SetLanguage(language));
            ControllerStates.steeringType = SteeringType.Buttons;
            DesktopSettings.uiScale = (float)uiScale;
            string shot = $"pause-settings-{code}.png";
            string ride = FormattableString.Invariant($"ride-ui{uiScale * 100:0}-{code}.png");
            int missing;
            PngPixels image;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720, paced: true))
            {
                Assert.True(WindowSteps.StepUntil(window, runtime, () => InGameHUDManager.Instance != null && GameStateManager.gameState == GameState.Running && GameManager.Instance is { isOnFirstCountdown: false }, 900), "the ride did not start");
                var hud = InGameHUDManager.Instance!;

                // The ride at this UI scale: every group that shows lies inside the window.
                WindowSteps.Shoot(window, runtime, 90, Path.Combine(folder, ride));
                for (int i = 0; i < hud.movers.Count; i++)
                {
                    var group = hud.movers[i].widget;
                    var r = group.worldRect;
                    var v = runtime.UI.VisibleRect;
                    Assert.True(!group.activeInHierarchy || (r.xMin >= v.xMin && r.xMax <= v.xMax && r.yMin >= v.yMin && r.yMax <= v.yMax), $"{group.name} {r} leaves the window {v}");
                }

                // A player's keys and clicks through the X server: Escape pauses, the settings button opens them.
                using var x = XServerInput.Open();
                x.Press(window, runtime, XServerInput.Escape);
                Assert.True(hud.pause.isOpen, "Escape did not pause the ride");
                x.Click(window, runtime, hud.pause.btnPauseSettings!);
                Assert.True(hud.settings.isOpen, "the settings button did not open the settings");

                // The pointer rests on the greyed brake row: the line under the rows says why, and a click changes nothing.
                var brakes = hud.settings.Row("DetachBrakes")!;
                Assert.True(brakes.isGreyed);
                bool brakesBefore = ControllerStates.detachBrakes;
                x.Click(window, runtime, brakes.main!);
                Assert.Equal(brakesBefore, ControllerStates.detachBrakes);
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.settings.hint!.text.Length > 0, 60), "the hint stayed empty under the pointer");
                Assert.Equal(SettingsTexts.Get(SettingsTexts.DetachBrakesNeedsTilt), hud.settings.hint!.text);
                image = WindowSteps.Shoot(window, runtime, 10, Path.Combine(folder, shot));
                missing = window.MissingGlyphs;
                var card = hud.settings.panelSettings!.worldRect;
                var visible = runtime.UI.VisibleRect;
                Assert.True(card.xMin >= visible.xMin && card.xMax <= visible.xMax && card.yMin >= visible.yMin && card.yMax <= visible.yMax, $"the card {card} leaves the window {visible}");

                // Tilt steering opens the brake row; a click on it toggles; Escape closes the settings, then the pause.
                x.Click(window, runtime, hud.settings.Row("Steering")!.less!);
                Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
                Assert.False(brakes.isGreyed);
                x.Click(window, runtime, brakes.main!);
                Assert.Equal(!brakesBefore, ControllerStates.detachBrakes);
                x.Press(window, runtime, XServerInput.Escape);
                Assert.False(hud.settings.isOpen);
                Assert.True(hud.pause.isOpen);
                x.Press(window, runtime, XServerInput.Escape);
                Assert.False(hud.pause.isOpen);
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, shot), shot);
            ScreenshotKeeper.Keep(Path.Combine(folder, ride), ride);
            Assert.Equal(0, runtime.ExceptionCount);
            Assert.True(missing == 0, $"{missing} characters of the {language} pause settings have no font");
            Assert.True(image.BrightnessVariance() > 100, "the picture is nearly flat");
        }
        finally
        {
            LanguageHelper.SetLanguage(Languages.English);
            Directory.Delete(folder, recursive: true);
        }
    }

}
