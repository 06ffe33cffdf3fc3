namespace Lanesplit.Game.Dialogs;

/// <summary>What the message box's buttons lead to.</summary>
public enum MessageBoxType
{
    Info = 0,
    ApplyPaint = 1,
    PopupIAPRequest = 2,
    PopupIAPResult = 3,
    GameServices = 4,
}
