using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Settings;

/// <summary>
/// The line under a settings screen's rows that says why the row under the focus or the pointer is greyed, or a
/// message the screen puts in its place (a refused binding, say). It only re-sets its label when the text changes.
/// </summary>
public sealed class SettingRowHint
{
    public const float Font = 19f;
    public static readonly Color TextColor = new(1f, 0.85f, 0.45f, 1f);

    private readonly IReadOnlyList<SettingRow> _rows;

    public SettingRowHint(Label label, IReadOnlyList<SettingRow> rows)
    {
        this.label = label;
        _rows = rows;
    }

    public Label label { get; }

    /// <summary>Shown instead of the rows' reasons while set.</summary>
    public string? message { get; set; }

    /// <summary>Once a frame while the screen shows.</summary>
    public void Tick()
    {
        // The focus wins over the pointer: a player who moves it with the keys reads about the row it went to.
        var row = Pointed(focused: true) ?? Pointed(focused: false);
        string text = message ?? row?.reason ?? string.Empty;
        if (!ReferenceEquals(label.text, text))
        {
            label.text = text;
        }
    }

    private SettingRow? Pointed(bool focused)
    {
        for (int i = 0; i < _rows.Count; i++)
        {
            if (focused ? _rows[i].isFocused : _rows[i].isHovered)
            {
                return _rows[i];
            }
        }

        return null;
    }
}
