using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Settings;

/// <summary>Makes one button of a settings screen (the menu's puts it in its keyboard order, the pause's tints it).</summary>
public delegate Button SettingButtonMaker(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize, Color? color);

/// <summary>
/// Builds the rows of a settings screen, the same way in the menu's settings and the pause's: a caption on the left
/// and, on the right, a value button (a toggle or a choice that steps on), a slider, or an action button, with
/// "&lt;" and "&gt;" steppers for choices and sliders. A change runs only while the screen takes input and never on a
/// greyed row; a greyed slider springs back to what the rules say.
/// </summary>
public sealed class SettingRowBuilder
{
    // Layout of a row, canvas units from the card's centre.
    public const float LabelX = -170f;
    public const float ValueX = 190f;
    public const float StepperOffset = 150f;
    public static readonly Vector2 LabelSize = new(360f, 40f);
    public static readonly Vector2 ValueSize = new(240f, 44f);
    public static readonly Vector2 StepperSize = new(44f, 44f);
    public static readonly Vector2 SliderSize = new(240f, 24f);
    public static readonly Vector2 ActionSize = new(300f, 52f);
    public const float RowStep = 54f;
    public const float CaptionFont = 22f;
    public const float SliderStep = 0.1f;
    public static readonly Color ValueColor = new(0.26f, 0.3f, 0.38f, 1f);
    public static readonly Color SliderBack = new(0.2f, 0.2f, 0.25f);

    private readonly List<SettingRow> _rows = [];
    private readonly SettingButtonMaker _button;
    private readonly Func<bool> _takesInput;
    private readonly Action _refresh;

    /// <param name="button">Makes the rows' buttons.</param>
    /// <param name="takesInput">Whether the screen takes a change now (not while it moves in, say).</param>
    /// <param name="refresh">Shows the settings again (after a greyed slider was dragged).</param>
    public SettingRowBuilder(SettingButtonMaker button, Func<bool> takesInput, Action refresh)
    {
        _button = button;
        _takesInput = takesInput;
        _refresh = refresh;
    }

    public IReadOnlyList<SettingRow> rows => _rows;

    /// <summary>A row by its name, or null.</summary>
    public SettingRow? Row(string name)
    {
        for (int i = 0; i < _rows.Count; i++)
        {
            if (_rows[i].name == name)
            {
                return _rows[i];
            }
        }

        return null;
    }

    /// <summary>Adds a row that the screen built itself, so that its reason shows like the others'.</summary>
    public SettingRow Add(SettingRow row)
    {
        _rows.Add(row);
        return row;
    }

    /// <summary>An on/off row: the value button toggles.</summary>
    public SettingRow Toggle(Widget card, string name, string captionKey, float y, Action<bool> onChanged, Func<bool> current)
    {
        var row = NewRow(card, name, captionKey, y);
        row.main = _button(card, name + "Value", string.Empty, new Vector2(ValueX, y), ValueSize, Guard(row, () => onChanged(!current())), CaptionFont, ValueColor);
        return row;
    }

    /// <summary>A row whose value button alone acts (the language steps on through its cycle).</summary>
    public SettingRow Value(Widget card, string name, string captionKey, float y, Action onClick)
    {
        var row = NewRow(card, name, captionKey, y);
        row.main = _button(card, name + "Value", string.Empty, new Vector2(ValueX, y), ValueSize, Guard(row, onClick), CaptionFont, ValueColor);
        return row;
    }

    /// <summary>A row of choices: the value button and "&gt;" step on, "&lt;" steps back.</summary>
    public SettingRow Choice(Widget card, string name, string captionKey, float y, Action<int> step)
    {
        var row = NewRow(card, name, captionKey, y);
        row.less = _button(card, name + "Less", "<", new Vector2(ValueX - StepperOffset, y), StepperSize, Guard(row, () => step(-1)), CaptionFont, ValueColor);
        row.main = _button(card, name + "Value", string.Empty, new Vector2(ValueX, y), ValueSize, Guard(row, () => step(1)), CaptionFont, ValueColor);
        row.more = _button(card, name + "More", ">", new Vector2(ValueX + StepperOffset, y), StepperSize, Guard(row, () => step(1)), CaptionFont, ValueColor);
        return row;
    }

    /// <summary>A slider from 0 to 1; "&lt;" and "&gt;" move it by a tenth.</summary>
    public SettingRow Slider(Widget card, string name, string captionKey, float y, Action<float> onChanged)
    {
        var row = NewRow(card, name, captionKey, y);
        var fill = new Sprite(name + "Fill") { size = SliderSize, color = UiFactory.ButtonColor };
        var s = new Slider(name + "Slider") { anchoredPosition = new Vector2(ValueX, y), size = SliderSize, minValue = 0f, maxValue = 1f, fillSprite = fill };
        s.AddChild(new Panel(name + "Back") { size = SliderSize, backgroundColor = SliderBack });
        s.AddChild(fill);
        card.AddChild(s);
        s.onValueChanged.AddListener(v =>
        {
            if (row.isGreyed)
            {
                // A greyed slider springs back: the rule, not the drag, decides its value.
                _refresh();
                return;
            }

            onChanged(v);
        });
        row.slider = s;
        row.picture = fill;
        row.less = _button(card, name + "Less", "<", new Vector2(ValueX - StepperOffset, y), StepperSize, Guard(row, () => s.value = MathUtil.Clamp01(s.value - SliderStep)), CaptionFont, ValueColor);
        row.more = _button(card, name + "More", ">", new Vector2(ValueX + StepperOffset, y), StepperSize, Guard(row, () => s.value = MathUtil.Clamp01(s.value + SliderStep)), CaptionFont, ValueColor);
        return row;
    }

    /// <summary>A row that is one wide button (opening a sub-panel, calibrating, resetting), made by <paramref name="button"/>.</summary>
    public SettingRow Action(Widget card, string name, string captionKey, Vector2 position, Action onClick, Vector2 size, SettingButtonMaker button)
    {
        SettingRow? row = null;
        var b = button(card, name, string.Empty, position, size, () =>
        {
            if (row is { isGreyed: false })
            {
                onClick();
            }
        }, CaptionFont, ValueColor);
        row = new SettingRow(name, LanguageHelper.Bind(UiFactory.CaptionOf(b)!, captionKey)) { main = b };
        _rows.Add(row);
        return row;
    }

    /// <summary>A row's change: only while the screen takes input, and never on a greyed row.</summary>
    public Action Guard(SettingRow row, Action change) => () =>
    {
        if (!_takesInput() || row.isGreyed)
        {
            return;
        }

        change();
    };

    private SettingRow NewRow(Widget card, string name, string captionKey, float y)
    {
        var label = LanguageHelper.Bind(UiFactory.Label(card, name + "Label", string.Empty, new Vector2(LabelX, y), LabelSize, CaptionFont, alignment: TextAlignment.Left), captionKey);
        var row = new SettingRow(name, label);
        _rows.Add(row);
        return row;
    }
}
