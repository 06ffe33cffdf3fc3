/*
 * Builds the main settings card and acts as the way into the advanced, controls and display
 * panels. Music, sound and music volume are run by small control objects that wrap their rows,
 * while the other rows call the Settings handler or, for graphics, StepGraphics. Refresh copies
 * the current values from Globals and AudioManager into the rows. Opening and closing keep
 * MenuGlobals.isSettingsActive in step, and Close writes the save before it asks the menu to close
 * the panel.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The settings panel the menu's settings button opens: language, music and effects with their volumes, graphics
/// and speed unit, and the buttons to the advanced, controls and display panels. Closing it saves.
/// </summary>
public sealed class SettingsMainPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(820f, 640f);
    public const float FirstRowY = 230f;
    public const float ButtonsY = -200f;
    public const float ButtonsStep = 260f;
    public static readonly Vector2 SubButtonSize = new(240f, 52f);
    public const float CloseY = -272f;

    /// <summary>
    /// The order must match the numeric order of the graphics quality enum, because StepGraphics
    /// uses the enum's number as the index here.
    /// </summary>
    private static readonly string[] QualityEntries = ["High", "Medium", "Low"];

    public SettingsMainPanel(MenuManager menu)
        : base(menu, MenuPanelIds.Settings)
    {
    }

    public override Vector2 cardSize => Size;

    protected override float hintY => -135f;

    public UISettingMusic? music { get; private set; }

    public UISettingSound? sound { get; private set; }

    public UISettingVolume? volume { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = BuildCard(root, SettingsTexts.Title);
        float y = FirstRowY;
        AddValueRow(card, "Language", SettingsTexts.Language, y, () => Settings?.OnLanguageButtonClicked());
        // The control needs the finished row, so the callback reads music at click time, after the
        // assignment. On and off are the only states, so the step's direction is ignored.
        music = new UISettingMusic(AddChoiceRow(card, "Music", SettingsTexts.Music, y -= RowStep, _ => music!.Toggle()), Handlers);
        // The slider must not report a change until the next line has set volume, which the
        // callback takes to be present.
        var volumeRow = AddSliderRow(card, "MusicVolume", SettingsTexts.MusicVolume, y -= RowStep, v => volume!.OnValueChanged(v));
        volume = new UISettingVolume(volumeRow, Handlers);
        sound = new UISettingSound(AddChoiceRow(card, "Sound", SettingsTexts.Sound, y -= RowStep, _ => sound!.Toggle()), Handlers);
        // A method group binds its target now, so Handlers has to be available while the content
        // is built; the lambdas around it look up Settings only when clicked.
        AddSliderRow(card, "SoundVolume", SettingsTexts.SoundVolume, y -= RowStep, Handlers.OnSldSoundValueChanged);
        AddChoiceRow(card, "Graphics", SettingsTexts.Graphics, y -= RowStep, StepGraphics);
        // Two units make a step a flip, whichever way it goes: Mph sends "Kmh" and anything else
        // sends "Mph".
        AddChoiceRow(card, "SpeedUnit", SettingsTexts.SpeedUnit, y -= RowStep, _ => Settings?.OnSpeedUnitValueChanged(Globals.speedUnit == SpeedUnit.Mph ? "Kmh" : "Mph"));

        AddActionRow(card, "BtnSettingsAdvanced", SettingsTexts.Advanced, new Vector2(-ButtonsStep, ButtonsY), () => Settings?.OnSettingsAdvancedButtonClicked(), SubButtonSize);
        AddActionRow(card, "BtnSettingsControls", SettingsTexts.Controls, new Vector2(0f, ButtonsY), () => Settings?.OnSettingsControlsButtonClicked(), SubButtonSize);
        AddActionRow(card, "BtnSettingsDisplay", SettingsTexts.Display, new Vector2(ButtonsStep, ButtonsY), () => Settings?.OnSettingsDisplayButtonClicked(), SubButtonSize);
        AddKeyButton(card, "BtnSettingsClose", SettingsTexts.Close, new Vector2(0f, CloseY), new Vector2(220f, 52f), Close);
    }

    protected override void OnOpened()
    {
        // The flag and BeginOpening come before the base class opens the panel, so its work
        // already runs with both in effect. OnClosed takes the flag back.
        MenuGlobals.isSettingsActive = true;
        Settings?.BeginOpening();
        base.OnOpened();
    }

    protected override void OnClosed() => MenuGlobals.isSettingsActive = false;

    public override void HandleBack() => Close();

    public override void Refresh()
    {
        Row("Language")?.SetValue(SettingsTexts.Get(SettingsTexts.LanguageName));
        music?.Show();
        sound?.Show();
        volume?.Show();
        // Written without notifying, so that showing the stored volume does not run the slider's
        // change handler.
        Row("SoundVolume")?.slider?.SetValueWithoutNotify(AudioManager.sfxVolume);
        // With effects muted the slider keeps its stored volume, and the greyed row says why it is
        // not heard.
        Row("SoundVolume")?.SetGreyed(AudioManager.sfxMute, SettingsTexts.SoundIsOff);
        Row("Graphics")?.SetValue(SettingsTexts.Of(Globals.graphicsQuality));
        Row("SpeedUnit")?.SetValue(SettingsTexts.Of(Globals.speedUnit));
        ShowIfOpens(Row("BtnSettingsDisplay"), MenuPanelIds.SettingsDisplay);
    }

    /// <summary>Closing keeps every setting: the settings, the controls and the whole save.</summary>
    public void Close()
    {
        // When the menu's buttons are not ready the call does nothing, so the panel stays open and
        // unsaved until a later attempt. HandleBack passes through the same test.
        if (!MenuGlobals.IsButtonsReady())
        {
            return;
        }

        AudioManager.PlayButtonClick();
        SaveManager.SaveSettings();
        SaveManager.SaveControllerStates();
        SaveManager.SaveAllGameData();
        menu.ClosePanel(this);
    }

    private static void StepGraphics(int direction)
    {
        int at = (int)Globals.graphicsQuality;
        // Wraps at both ends. In C# the remainder of a negative number is negative, hence the
        // added length and second remainder: from High, 0 - 1 gives -1, then -1 + 3 = 2, which is
        // Low. From Low, 2 + 1 gives 0, then 0 + 3 = 3, and the second remainder brings it back to
        // 0, High.
        int next = (((at + direction) % QualityEntries.Length) + QualityEntries.Length) % QualityEntries.Length;
        Settings?.OnGraphicsValueChanged(QualityEntries[next]);
    }
}
