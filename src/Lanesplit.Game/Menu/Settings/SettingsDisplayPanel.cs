/*
 * Builds the display card and turns the numbers in DesktopSettings into readable text. Its five
 * choice rows send only a step direction to the Settings handler, which picks the next value.
 * Refresh then reads the values back, and zero has a meaning of its own for window size, frame cap
 * and render scale, shown as words instead of a number.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The window and the picture: window mode, window size, frame cap, the 3D view's resolution and the menus' size.
/// The window's part is asked of the host at once; the menu size shows on this panel as it changes. Closing saves.
/// </summary>
public sealed class SettingsDisplayPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(820f, 470f);
    public const float FirstRowY = 140f;
    public const float CloseY = -185f;

    public SettingsDisplayPanel(MenuManager menu)
        : base(menu, MenuPanelIds.SettingsDisplay)
    {
    }

    public override Vector2 cardSize => Size;

    /// <summary>
    /// Lies between the last row and the close button at CloseY.
    /// </summary>
    protected override float hintY => -125f;

    protected override void BuildContent(Widget root)
    {
        var card = BuildCard(root, SettingsTexts.DisplayTitle);
        float y = FirstRowY;
        AddChoiceRow(card, "DisplayMode", SettingsTexts.DisplayMode, y, d => Settings?.OnDisplayModeStepped(d));
        AddChoiceRow(card, "Resolution", SettingsTexts.Resolution, y -= RowStep, d => Settings?.OnResolutionStepped(d));
        AddChoiceRow(card, "FrameCap", SettingsTexts.FrameCap, y -= RowStep, d => Settings?.OnFrameCapStepped(d));
        AddChoiceRow(card, "RenderScale", SettingsTexts.RenderScale, y -= RowStep, d => Settings?.OnRenderScaleStepped(d));
        AddChoiceRow(card, "UiScale", SettingsTexts.UiScale, y - RowStep, d => Settings?.OnUiScaleStepped(d));
        AddKeyButton(card, "BtnDisplayClose", SettingsTexts.Close, new Vector2(0f, CloseY), new Vector2(220f, 52f), () => Settings?.OnDisplayPanelCloseButtonClicked());
    }

    /// <summary>
    /// Shares the close button's handler, so back and the button end the panel alike.
    /// </summary>
    public override void HandleBack() => Settings?.OnDisplayPanelCloseButtonClicked();

    public override void Refresh()
    {
        Row("DisplayMode")?.SetValue(SettingsTexts.Of(DesktopSettings.displayMode));
        var resolution = Row("Resolution");
        // The index is held within the table, so one that is out of range shows the nearest entry:
        // -1 shows the first, and an index past the end shows the last. The table must not be
        // empty, because Math.Clamp throws when its upper bound is below its lower one.
        var (w, h) = DesktopSettings.Resolutions[Math.Clamp(DesktopSettings.resolutionIndex, 0, DesktopSettings.Resolutions.Length - 1)];
        // A width of 0 marks the entry that keeps the size the window started with; the height is
        // not looked at in that case.
        resolution?.SetValue(w == 0 ? SettingsTexts.Get(SettingsTexts.AsStarted) : w.ToString(CultureInfo.InvariantCulture) + " x " + h.ToString(CultureInfo.InvariantCulture));
        // The size applies in windowed mode only, so the row is greyed in any other mode but keeps
        // showing the choice.
        resolution?.SetGreyed(DesktopSettings.displayMode != DisplayMode.Windowed, SettingsTexts.WindowSizeNeedsWindowed);
        int cap = DesktopSettings.frameCap;
        // Zero and below mean no cap, so 0 reads as unlimited and 60 is filled into the frames per
        // second text.
        Row("FrameCap")?.SetValue(cap <= 0 ? SettingsTexts.Get(SettingsTexts.Unlimited) : SettingsTexts.Fill(SettingsTexts.FramesPerSecond, cap.ToString(CultureInfo.InvariantCulture)));
        float scale = DesktopSettings.renderScale;
        // Zero and below leave the scale to the graphics quality. Otherwise the fraction becomes a
        // whole percentage, 0.75 giving 75, and rounding hides small float errors.
        Row("RenderScale")?.SetValue(scale <= 0f ? SettingsTexts.Get(SettingsTexts.ByQuality) : SettingsTexts.Fill(SettingsTexts.Percent, MathF.Round(scale * 100f).ToString(CultureInfo.InvariantCulture)));
        // Two decimals keep the text the same width from step to step: 1 shows as 1.00 and 1.25 as
        // 1.25.
        Row("UiScale")?.SetValue(SettingsTexts.Fill(SettingsTexts.Times, DesktopSettings.uiScale.ToString("0.00", CultureInfo.InvariantCulture)));
    }
}
