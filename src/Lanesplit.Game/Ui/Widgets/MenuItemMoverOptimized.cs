using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Ui.Widgets;

/// <summary>
/// A mover for <see cref="targetObj"/> that also hides it whenever it is out, so panels off screen cost nothing
/// to draw; it shows the panel again before sliding it in.
/// </summary>
public sealed class MenuItemMoverOptimized : MenuItemMover
{
    public Widget? targetObj;

    protected override Widget? movedWidget => targetObj ?? widget;

    protected override void OnInitialized()
    {
        if (state == MenuItemMoveState.Outside)
        {
            movedWidget?.SetActive(false);
        }
    }

    protected override void BeforeMoveIn() => movedWidget?.SetActive(true);

    protected override void OnSettled(MenuItemMoveState settled)
    {
        if (settled == MenuItemMoveState.Outside)
        {
            movedWidget?.SetActive(false);
        }
    }
}
