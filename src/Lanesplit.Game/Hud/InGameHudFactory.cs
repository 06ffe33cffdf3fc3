using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Controls;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The in-game HUD of a run scene: one canvas over the 3D view holding the live groups, the side buttons and the
/// panels, the manager that drives them, and the on-screen pads on a canvas just under it.
/// </summary>
public static class InGameHudFactory
{
    public const int HudSortOrder = 10;
    public const int PadsSortOrder = 5;

    /// <summary>Creates the pads and the HUD; returns the HUD manager.</summary>
    public static InGameHUDManager Create(Runtime runtime)
    {
        var pads = runtime.CreateGameObject("ControllerGUI");
        pads.AddComponent<Canvas>().sortOrder = PadsSortOrder;
        pads.AddComponent<ControllerGUIManager>();

        var go = runtime.CreateGameObject("InGameHUD");
        go.AddComponent<Canvas>().sortOrder = HudSortOrder;
        var hud = go.AddComponent<InGameHUDManager>();
        hud.buttons.padsRoot = pads.GetComponent<Canvas>()!.root;
        return hud;
    }
}
