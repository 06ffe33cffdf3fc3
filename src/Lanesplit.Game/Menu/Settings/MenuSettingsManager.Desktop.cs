using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The desktop comforts' handlers: the window's part (mode, size, frame cap, 3D scale) is asked of the host at
/// once, the view's and the menus' take effect on their next frame; the display panel's close saves them.
/// </summary>
public sealed partial class MenuSettingsManager
{
    /// <summary>Steps the window mode, the resolution, the frame cap or the 3D scale through its choices.</summary>
    public void OnDisplayModeStepped(int direction)
    {
        if (!settingsInitialized)
        {
            return;
        }

        DesktopSettings.displayMode = (DisplayMode)Wrap((int)DesktopSettings.displayMode + direction, 3);
        ApplyDisplay();
    }

    public void OnResolutionStepped(int direction)
    {
        if (!settingsInitialized)
        {
            return;
        }

        DesktopSettings.resolutionIndex = Wrap(DesktopSettings.resolutionIndex + direction, DesktopSettings.Resolutions.Length);
        ApplyDisplay();
    }

    public void OnFrameCapStepped(int direction)
    {
        if (!settingsInitialized)
        {
            return;
        }

        int at = Array.IndexOf(DesktopSettings.FrameCaps, DesktopSettings.frameCap);
        DesktopSettings.frameCap = DesktopSettings.FrameCaps[Wrap((at < 0 ? 2 : at) + direction, DesktopSettings.FrameCaps.Length)];
        ApplyDisplay();
    }

    public void OnRenderScaleStepped(int direction)
    {
        if (!settingsInitialized)
        {
            return;
        }

        int at = Array.IndexOf(DesktopSettings.RenderScales, DesktopSettings.renderScale);
        DesktopSettings.renderScale = DesktopSettings.RenderScales[Wrap((at < 0 ? 0 : at) + direction, DesktopSettings.RenderScales.Length)];
        ApplyDisplay();
    }

    /// <summary>The menus' size, by a twentieth a step within its limits; the open panels follow on the next frame.</summary>
    public void OnUiScaleStepped(int direction)
    {
        if (!settingsInitialized)
        {
            return;
        }

        float next = DesktopSettings.uiScale + (direction * DesktopSettings.UiScaleStep);
        DesktopSettings.uiScale = DesktopSettings.ClampUiScale(MathF.Round(next / DesktopSettings.UiScaleStep) * DesktopSettings.UiScaleStep);
        RefreshPanels();
    }

    public void OnFieldOfViewStepped(int direction)
    {
        if (!settingsInitialized)
        {
            return;
        }

        DesktopSettings.fieldOfView = Math.Clamp(DesktopSettings.fieldOfView + (direction * FieldOfViewStep), DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView);
        RefreshPanels();
    }

    public void OnCbHorizonLockValueChanged(bool on) => SetComfort(ref DesktopSettings.horizonLock, on);

    public void OnCbReducedMotionValueChanged(bool on) => SetComfort(ref DesktopSettings.reducedMotion, on);

    public void OnCbPauseOnFocusLossValueChanged(bool on) => SetComfort(ref DesktopSettings.pauseOnFocusLoss, on);

    public void OnCbColourSafeHudValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        DesktopSettings.hudPalette = on ? HudPalette.ColourSafe : HudPalette.Standard;
        RefreshPanels();
    }

    public void OnSettingsDisplayButtonClicked() => OpenSub(MenuPanelIds.SettingsDisplay, level: 2);

    public void OnDisplayPanelCloseButtonClicked()
    {
        if (!CloseSub(MenuPanelIds.SettingsDisplay))
        {
            return;
        }

        SaveManager.SaveDesktopSettings();
        SaveManager.SaveAllGameData();
        MenuGlobals.isModalBackgroundLevel2Active = false;
    }

    /// <summary>Degrees a field-of-view step moves.</summary>
    public const float FieldOfViewStep = 5f;

    private void SetComfort(ref bool field, bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        field = on;
        RefreshPanels();
    }

    private void ApplyDisplay()
    {
        DesktopSettings.ApplyDisplay(Runtime);
        RefreshPanels();
    }

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
