using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>
/// The information panels on the right of the menu: one per game mode, traffic direction, location and time of
/// day, each slid in while it describes the current choice on the page shown. The arrays are indexed by the
/// enumerations' numbers; a missing panel is skipped.
/// </summary>
public sealed class MenuRightInfoPanelManager : Behaviour
{
    public readonly MenuItemMover?[] gameModePanels = new MenuItemMover?[4];
    public readonly MenuItemMover?[] difficultyModePanels = new MenuItemMover?[2];
    public readonly MenuItemMover?[] locationPanels = new MenuItemMover?[4];
    public readonly MenuItemMover?[] timeOfDayPanels = new MenuItemMover?[3];
    public Label? lblInfoBikeName;

    public void SetBikeName(string text)
    {
        if (lblInfoBikeName != null)
        {
            lblInfoBikeName.text = text;
        }
    }

    /// <summary>Kept for callers; the panel shows no bike picture.</summary>
    public void SetBikeImage(object? image)
    {
    }

    /// <summary>Points every panel at where the current page and choices want it.</summary>
    public void UpdatePanels()
    {
        var mode = GameStateManager.gameMode;
        switch (MenuGlobals.menuMode)
        {
            case MenuMode.Garage:
                ShowOnly(gameModePanels, -1);
                ShowOnly(difficultyModePanels, -1);
                ShowOnly(locationPanels, -1);
                ShowOnly(timeOfDayPanels, -1);
                break;
            case MenuMode.GameMode:
                ShowOnly(gameModePanels, (int)mode);
                bool direction = mode != GameMode.Career && MenuGlobals.isDifficultyModeAvailable;
                ShowOnly(difficultyModePanels, direction ? (int)GameStateManager.difficultyMode : -1);
                ShowOnly(locationPanels, -1);
                ShowOnly(timeOfDayPanels, -1);
                break;
            default:
                // The road page chooses the mode and the direction too, and a career mission fixes both: either
                // way they are shown beside the location (a closed direction only for the career, which ignores it).
                ShowOnly(gameModePanels, (int)mode);
                bool shown = mode == GameMode.Career || MenuGlobals.isDifficultyModeAvailable;
                ShowOnly(difficultyModePanels, shown ? (int)GameStateManager.difficultyMode : -1);

                ShowOnly(locationPanels, (int)GameStateManager.location);
                bool time = mode == GameMode.Career || MenuGlobals.isTimeOfDayAvailable;
                ShowOnly(timeOfDayPanels, time ? (int)GameStateManager.timeOfDay : -1);
                break;
        }
    }

    protected override void FixedUpdate() => UpdatePanels();

    private static void ShowOnly(MenuItemMover?[] panels, int index)
    {
        for (int i = 0; i < panels.Length; i++)
        {
            if (panels[i] != null)
            {
                panels[i]!.isInside = i == index;
            }
        }
    }
}
