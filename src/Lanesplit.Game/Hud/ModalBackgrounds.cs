using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The two dimming layers of the HUD: level 1 under the pause, continue and results panels, level 2 under the reward
/// panels and the message box. The menu's globals hear which are up, so menus opened above them know.
/// </summary>
public sealed class ModalBackgrounds
{
    private readonly InGameHUDManager _hud;

    public ModalBackgrounds(InGameHUDManager hud) => _hud = hud;

    public Panel? modalBackgroundLevel1 { get; private set; }
    public Panel? modalBackgroundLevel2 { get; private set; }

    /// <summary>True while one of the dimming layers is up, here or in the menu.</summary>
    public bool isModalBackgroundActive;

    public Panel BuildLevel1(Widget root) => modalBackgroundLevel1 = Modal(root, "ModalBackgroundLevel1");

    public Panel BuildLevel2(Widget root) => modalBackgroundLevel2 = Modal(root, "ModalBackgroundLevel2");

    public void Set(Panel? modal, bool on)
    {
        isModalBackgroundActive = on || MenuGlobals.isModalBackgroundLevel1Active || MenuGlobals.isModalBackgroundLevel2Active;
        if (modal == modalBackgroundLevel1)
        {
            MenuGlobals.isModalBackgroundLevel1Active = on;
        }
        else if (modal == modalBackgroundLevel2)
        {
            MenuGlobals.isModalBackgroundLevel2Active = on;
        }

        _hud.endOfRunAnimator?.FadeModal(modal, on, _hud.isResultsShown);
    }

    private static Panel Modal(Widget root, string name)
    {
        var modal = UiFactory.Panel(root, name, Vector2.Zero, UiSystem.CanvasSize, new Color(0f, 0f, 0f, 1f));
        modal.raycastTarget = true;
        modal.alpha = 0f;
        modal.visible = false;
        return modal;
    }
}
