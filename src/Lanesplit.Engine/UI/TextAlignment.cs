namespace Lanesplit.Engine.UI;

/// <summary>Where a label's lines sit across its rectangle; vertically they are always centred.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
