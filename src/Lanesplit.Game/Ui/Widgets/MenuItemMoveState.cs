/*
 * Tells where a MenuItemMover's panel is; Inside, being zero, is the default before Initialize.
 */
namespace Lanesplit.Game.Ui.Widgets;

public enum MenuItemMoveState
{
    Inside = 0,
    Outside = 1,
    Moving = 2,
}
