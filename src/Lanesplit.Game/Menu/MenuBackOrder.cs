namespace Lanesplit.Game.Menu;

/// <summary>
/// The order in which the back key (Escape, the gamepad's B or back) closes the menu's dialogs: the first of these
/// that is open closes, whichever was opened last. The pages (the game modes, the road, the career) and the garage
/// are left by the back button's own rule after these.
/// </summary>
public static class MenuBackOrder
{
    /// <summary>
    /// The exit question first, then the daily bonus, the settings from the deepest sub-panel out (the keys list sits
    /// under the controls, the display page under the advanced settings), the profile, the share picture, the chase's
    /// density dialog and the free cash; the store and the career's help last, so the back key never opens the exit
    /// question over them.
    /// </summary>
    public static readonly string[] Dialogs =
    [
        MenuPanelIds.Exit,
        MenuPanelIds.DailyBonus,
        MenuPanelIds.SettingsCalibration,
        MenuPanelIds.SettingsKeys,
        MenuPanelIds.SettingsControls,
        MenuPanelIds.SettingsDisplay,
        MenuPanelIds.SettingsAdvanced,
        MenuPanelIds.Settings,
        MenuPanelIds.Profile,
        MenuPanelIds.ShareScreen,
        MenuPanelIds.TrafficDensity,
        MenuPanelIds.FreeCash,
        MenuPanelIds.Store,
        MenuPanelIds.CareerHelp,
    ];

    /// <summary>The first dialog of <see cref="Dialogs"/> that <paramref name="isOpen"/> says is open, or null.</summary>
    public static string? FirstOpenDialog(Func<string, bool> isOpen)
    {
        ArgumentNullException.ThrowIfNull(isOpen);
        for (int i = 0; i < Dialogs.Length; i++)
        {
            if (isOpen(Dialogs[i]))
            {
                return Dialogs[i];
            }
        }

        return null;
    }
}
