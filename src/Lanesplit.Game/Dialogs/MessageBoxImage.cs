namespace Lanesplit.Game.Dialogs;

/// <summary>The picture a message may name; the box accepts it and shows none.</summary>
public enum MessageBoxImage
{
    None = 0,
    Cash1x = 1,
    Cash2x = 2,
    Cash3x = 3,
    Cash4x = 4,
    Cash5x = 5,
    Gold1x = 6,
    Gold2x = 7,
    Gold3x = 8,
    Gold4x = 9,
    Gold5x = 10,
    Key = 11,
}
