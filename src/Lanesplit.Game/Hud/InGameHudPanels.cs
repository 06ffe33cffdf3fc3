/*
 * Builds the pause panel, its nested settings panel and two tutorial panels, and stores their
 * controls on the HUD manager. Tutorial and Toggle are the shared builders: each attaches its
 * widgets to the given parent, returns the main one and passes a second back through an out
 * parameter. The buttons get empty click actions, so behaviour has to be attached through the
 * stored references.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>The pause panel with its settings, and the two in-run tutorial panels. All start hidden.</summary>
internal static class InGameHudPanels
{
    /// <summary>
    /// The pause buttons are 75 apart, so a height of 60 leaves 15 between them.
    /// </summary>
    private static readonly Vector2 WideButton = new(300f, 60f);
    /// <summary>
    /// The box keeps this colour whether the toggle is on or off; the check over it shows the
    /// state.
    /// </summary>
    private static readonly Color ToggleOff = new(0.25f, 0.25f, 0.28f, 1f);

    public static void BuildPausePanel(InGameHUDManager hud, Widget root)
    {
        var pause = UiFactory.Panel(root, "PausePanel", Vector2.Zero, UiSystem.CanvasSize, new Color(0f, 0f, 0f, 0.6f));
        // Makes the full-canvas dim layer catch presses that miss its buttons, so they don't fall
        // through to the HUD beneath.
        pause.raycastTarget = true;
        UiFactory.Label(pause, "Title", "PAUSED", new Vector2(0f, 200f), new Vector2(500f, 70f), 56f);
        hud.btnPauseContinue = UiFactory.Button(pause, "Continue", "CONTINUE", new Vector2(0f, 90f), WideButton, static () => { });
        hud.btnPauseRestart = UiFactory.Button(pause, "Restart", "RESTART", new Vector2(0f, 15f), WideButton, static () => { });
        hud.btnPauseSettings = UiFactory.Button(pause, "Settings", "SETTINGS", new Vector2(0f, -60f), WideButton, static () => { });
        hud.btnPauseHome = UiFactory.Button(pause, "Home", "HOME", new Vector2(0f, -135f), WideButton, static () => { });
        pause.visible = false;
        hud.panelPause = pause;

        // A child of the pause panel, so it can be seen only while that is visible too; opening
        // settings means showing both.
        var settings = UiFactory.Panel(pause, "SettingsPanel", Vector2.Zero, new Vector2(640f, 560f), UiFactory.PanelColor);
        settings.raycastTarget = true;
        UiFactory.Label(settings, "Title", "SETTINGS", new Vector2(0f, 240f), new Vector2(600f, 50f), 40f);
        UiFactory.Label(settings, "SteeringTitle", "STEERING", new Vector2(0f, 185f), new Vector2(600f, 30f), 24f);
        string[] steering = ["TILT", "BUTTONS", "HANDLEBAR"];
        for (int i = 0; i < steering.Length; i++)
        {
            // The index follows the array order, with TILT at 0, and btnSteering needs room for
            // three. For i = 2 the x is -200 + 400 = 200; a width of 180 leaves 20 between
            // buttons.
            hud.btnSteering[i] = UiFactory.Button(settings, "Steering" + steering[i], steering[i], new Vector2(-200f + (200f * i), 140f), new Vector2(180f, 50f), static () => { }, 22f);
        }

        // Rows step down by 55. Only the first two captions are kept on the manager; the music and
        // sound ones are discarded.
        hud.cbDetachBrakes = Toggle(settings, "DetachBrakes", "DETACH BRAKES", 70f, out hud.lblDetachBrakes);
        hud.cbInvertControls = Toggle(settings, "InvertControls", "INVERT CONTROLS", 15f, out hud.lblInvertControls);
        hud.cbMusic = Toggle(settings, "Music", "MUSIC", -40f, out _);
        hud.cbSoundFX = Toggle(settings, "SoundFX", "SOUND EFFECTS", -95f, out _);

        hud.lblSensitivity = UiFactory.Label(settings, "SensitivityTitle", "SENSITIVITY", new Vector2(-150f, -150f), new Vector2(240f, 30f), 22f, alignment: TextAlignment.Left);
        var track = new Sprite("SensitivityFill") { size = new Vector2(260f, 14f), color = UiFactory.ButtonColor };
        // The slider is 30 high around a 14 high fill, giving a larger area to grab. Its value
        // runs from 0 to 1.
        var slider = new Slider("Sensitivity") { anchoredPosition = new Vector2(140f, -150f), size = new Vector2(260f, 30f), minValue = 0f, maxValue = 1f, fillSprite = track };
        // Naming the sprite as fillSprite and adding it as a child are separate steps: one links
        // it to the value, the other puts it in the widget tree.
        slider.AddChild(track);
        settings.AddChild(slider);
        hud.sliderSensitivity = slider;
        hud.imgSensitivity = track;

        hud.btnSettingsClose = UiFactory.Button(settings, "Close", "CLOSE", new Vector2(0f, -225f), new Vector2(220f, 56f), static () => { });
        settings.visible = false;
        hud.panelSettings = settings;
    }

    public static void BuildTutorials(InGameHUDManager hud, Widget root)
    {
        hud.panelTutorialHighSpeed = Tutorial(root, "TutorialHighSpeed", "RIDE ABOVE 100 KMH FOR BONUS POINTS", out hud.btnTutorialHighSpeedOk);
        hud.panelTutorialOvertake = Tutorial(root, "TutorialOvertake", "PASS CARS CLOSELY FOR CLOSE CALL BONUSES", out hud.btnTutorialOvertakeOk);
    }

    /// <summary>
    /// The text is fixed at build time; the caller gets the hidden panel as the result and its OK
    /// button through the out parameter.
    /// </summary>
    private static Panel Tutorial(Widget root, string name, string text, out Button? ok)
    {
        var panel = UiFactory.Panel(root, name, Vector2.Zero, new Vector2(620f, 260f), UiFactory.PanelColor);
        panel.raycastTarget = true;
        UiFactory.Label(panel, "Text", text, new Vector2(0f, 40f), new Vector2(600f, 80f), 26f);
        ok = UiFactory.Button(panel, "Ok", "OK", new Vector2(0f, -70f), new Vector2(180f, 56f), static () => { });
        panel.visible = false;
        return panel;
    }

    /// <summary>
    /// The caption is a sibling of the toggle, not its child, so moving or hiding the toggle leaves
    /// the caption where it is.
    /// </summary>
    private static Toggle Toggle(Widget parent, string name, string caption, float y, out Label? label)
    {
        label = UiFactory.Label(parent, name + "Label", caption, new Vector2(-120f, y), new Vector2(320f, 36f), 24f, alignment: TextAlignment.Left);
        var toggle = new Toggle(name) { anchoredPosition = new Vector2(200f, y), size = new Vector2(48f, 40f) };
        // The box goes in before the check because it is larger, 48 by 40 against 30 by 24, and
        // would cover the check if it came later.
        toggle.AddChild(new Panel(name + "_box") { size = new Vector2(48f, 40f), backgroundColor = ToggleOff });
        var check = new Panel(name + "_check") { size = new Vector2(30f, 24f), backgroundColor = UiFactory.ButtonColor };
        toggle.AddChild(check);
        toggle.checkmark = check;
        parent.AddChild(toggle);
        return toggle;
    }
}
