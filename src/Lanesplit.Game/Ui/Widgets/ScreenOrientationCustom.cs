namespace Lanesplit.Game.Ui.Widgets;

/// <summary>The side of the screen a panel leaves to.</summary>
public enum ScreenOrientationCustom
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
