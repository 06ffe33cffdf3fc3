using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Dialogs;

public sealed partial class MenuMessageManager
{
    /// <summary>Draws over every other screen of a scene.</summary>
    public const int CanvasSortOrder = 1000;

    public static readonly Vector2 BoxSize = new(640f, 340f);

    /// <summary>
    /// Builds the box on a canvas of its own above everything else: a panel with the message, a passive line, an
    /// OK button and a close button, sliding in from above the screen.
    /// </summary>
    public static MenuMessageManager Create(Runtime runtime, bool isMenu)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var canvas = UiFactory.CreateCanvas(runtime, "MessageBoxCanvas", CanvasSortOrder);

        // While the box is up, a clear layer over the whole screen takes the clicks meant for what lies behind.
        var blocker = UiFactory.Panel(canvas.root, "MessageBoxBlocker", Vector2.Zero, new Vector2(4000f, 4000f), new Color(0f, 0f, 0f, 0f));
        blocker.raycastTarget = true;
        blocker.visible = false;
        var box = UiFactory.Panel(canvas.root, "PanelMessageBox", Vector2.Zero, BoxSize, UiFactory.PanelColor);

        // The box swallows clicks so nothing under it reacts while it is open.
        box.raycastTarget = true;
        var manager = canvas.gameObject.AddComponent<MenuMessageManager>();
        manager.isMenu = isMenu;
        manager.clickBlocker = blocker;
        manager.lblMessage = UiFactory.Label(box, "LblMessage", string.Empty, new Vector2(0f, 55f), new Vector2(580f, 150f), 28f);
        manager.lblPassiveMessage = UiFactory.Label(box, "LblPassiveMessage", string.Empty, new Vector2(0f, -40f), new Vector2(580f, 40f), 22f);
        manager.btnMessageOK = UiFactory.Button(box, "BtnMessageOK", string.Empty, new Vector2(0f, -115f), new Vector2(240f, 70f), static () => { }, color: manager.greenColor);
        manager.lblMessageOK = manager.btnMessageOK.Find<Label>("BtnMessageOK_text");
        manager.btnMessageClose = UiFactory.Button(box, "BtnMessageClose", "X", new Vector2((BoxSize.X / 2f) - 30f, (BoxSize.Y / 2f) - 30f), new Vector2(50f, 50f), static () => { }, color: manager.orangeColor);

        var mover = WidgetBehaviour.Attach<MenuItemMover>(canvas.gameObject, box);
        mover.screenOrientation = ScreenOrientationCustom.Top;
        mover.hasCustomMovement = true;
        mover.customMoveVertical = UiSystem.CanvasSize.Y;
        mover.isInside = false;
        manager.panelMessageBoxMover = mover;
        manager.Initialize();
        return manager;
    }
}
