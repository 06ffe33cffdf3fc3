using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// What the settings panels share: a card with a title, rows built from <see cref="SettingRow"/>, and a hint line
/// at the bottom that tells why the row under the pointer or the focus is greyed. Every panel refreshes its rows from
/// the settings through <see cref="Refresh"/>, which <see cref="MenuSettingsManager"/> calls after each change.
/// </summary>
public abstract class SettingsPanelBase : MenuPanel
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
    public const float HintFont = 19f;
    public static readonly Color HintColor = new(1f, 0.85f, 0.45f, 1f);

    private readonly List<SettingRow> _rows = [];
    private Label? _hint;
    private string? _message;

    protected SettingsPanelBase(MenuManager menu, string id)
        : base(menu, id)
    {
    }

    public IReadOnlyList<SettingRow> rows => _rows;

    /// <summary>The line under the rows that says why the pointed-at row is greyed.</summary>
    public Label? hint => _hint;

    protected static MenuSettingsManager? Settings => MenuSettingsManager.Instance;

    /// <summary>Where the hint line sits on the card: between the rows and the buttons under them.</summary>
    protected virtual float hintY => (-cardSize.Y * 0.5f) + 88f;

    /// <summary>The card's size; the UI scale keeps it inside the window.</summary>
    public abstract Vector2 cardSize { get; }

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

    /// <summary>Shows the settings' current values and the greyed rows.</summary>
    public abstract void Refresh();

    public override void Tick(float realDeltaTime)
    {
        if (_hint == null)
        {
            return;
        }

        // The focus wins over the pointer: a player who moves it with the keys reads about the row it went to.
        var row = Pointed(focused: true) ?? Pointed(focused: false);
        string text = _message ?? row?.reason ?? string.Empty;

        if (!ReferenceEquals(_hint.text, text))
        {
            _hint.text = text;
        }
    }

    protected override void OnOpened()
    {
        _message = null;
        Refresh();
    }

    /// <summary>A line that the hint shows instead of the rows' reasons until <see cref="ClearMessage"/> (a refused binding, say).</summary>
    protected void ShowMessage(string text) => _message = text;

    protected void ClearMessage() => _message = null;

    /// <summary>Adds a row that the panel built itself, so that its reason shows like the others'.</summary>
    protected SettingRow AddRow(SettingRow row)
    {
        _rows.Add(row);
        return row;
    }

    /// <summary>A row's change: only while the menu takes input, and never on a greyed row.</summary>
    protected Action Guard(SettingRow row, Action change) => Value(row, change);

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

    /// <summary>The label shows the key's text, now and after every language switch.</summary>
    protected static Label Caption(Label label, string key) => LanguageHelper.Bind(label, key);

    /// <summary>A button whose caption is the key's text, in the navigation like every other; closing buttons run unguarded.</summary>
    protected Button AddKeyButton(Widget parent, string name, string key, Vector2 position, Vector2 size, Action onClick, float fontSize = 24f)
    {
        var b = AddRawButton(parent, name, string.Empty, position, size, onClick, fontSize);
        Caption(MenuButtons.Caption(b)!, key);
        return b;
    }

    /// <summary>Builds the card with its title (a text key) and the hint line.</summary>
    protected Panel BuildCard(Widget root, string title)
    {
        var card = Card(root, id + "Card", Vector2.Zero, cardSize);

        // Opaque: the sub-panels stack on the settings panel, and its rows must not show through.
        card.backgroundColor = new Color(CardColor.r, CardColor.g, CardColor.b, 1f);
        Caption(UiFactory.Label(card, id + "Title", string.Empty, new Vector2(0f, (cardSize.Y * 0.5f) - 40f), new Vector2(cardSize.X - 40f, 50f), 36f), title);
        _hint = UiFactory.Label(card, id + "Hint", string.Empty, new Vector2(0f, hintY), new Vector2(cardSize.X - 40f, 28f), HintFont, HintColor);
        return card;
    }

    /// <summary>An on/off row: the value button toggles.</summary>
    protected SettingRow AddToggleRow(Widget card, string name, string captionKey, float y, Action<bool> onChanged, Func<bool> current)
    {
        var row = NewRow(card, name, captionKey, y);
        row.main = AddRawButton(card, name + "Value", string.Empty, new Vector2(ValueX, y), ValueSize, Value(row, () => onChanged(!current())), CaptionFont, MenuButtons.SecondaryColor);
        return row;
    }

    /// <summary>A row whose value button alone acts (the language steps on through its cycle).</summary>
    protected SettingRow AddValueRow(Widget card, string name, string captionKey, float y, Action onClick)
    {
        var row = NewRow(card, name, captionKey, y);
        row.main = AddRawButton(card, name + "Value", string.Empty, new Vector2(ValueX, y), ValueSize, Value(row, onClick), CaptionFont, MenuButtons.SecondaryColor);
        return row;
    }

    /// <summary>A row of choices: the value button and "&gt;" step on, "&lt;" steps back.</summary>
    protected SettingRow AddChoiceRow(Widget card, string name, string captionKey, float y, Action<int> step)
    {
        var row = NewRow(card, name, captionKey, y);
        row.less = AddRawButton(card, name + "Less", "<", new Vector2(ValueX - StepperOffset, y), StepperSize, Value(row, () => step(-1)), CaptionFont, MenuButtons.SecondaryColor);
        row.main = AddRawButton(card, name + "Value", string.Empty, new Vector2(ValueX, y), ValueSize, Value(row, () => step(1)), CaptionFont, MenuButtons.SecondaryColor);
        row.more = AddRawButton(card, name + "More", ">", new Vector2(ValueX + StepperOffset, y), StepperSize, Value(row, () => step(1)), CaptionFont, MenuButtons.SecondaryColor);
        return row;
    }

    /// <summary>A slider from 0 to 1; "&lt;" and "&gt;" move it by a tenth.</summary>
    protected SettingRow AddSliderRow(Widget card, string name, string captionKey, float y, Action<float> onChanged)
    {
        var row = NewRow(card, name, captionKey, y);
        var fill = new Sprite(name + "Fill") { size = SliderSize, color = UiFactory.ButtonColor };
        var s = new Slider(name + "Slider") { anchoredPosition = new Vector2(ValueX, y), size = SliderSize, minValue = 0f, maxValue = 1f, fillSprite = fill };
        s.AddChild(new Panel(name + "Back") { size = SliderSize, backgroundColor = new Color(0.2f, 0.2f, 0.25f) });
        s.AddChild(fill);
        card.AddChild(s);
        s.onValueChanged.AddListener(v =>
        {
            if (row.isGreyed)
            {
                // A greyed slider springs back: the rule, not the drag, decides its value.
                Refresh();
                return;
            }

            onChanged(v);
        });
        row.slider = s;
        row.picture = fill;
        row.less = AddRawButton(card, name + "Less", "<", new Vector2(ValueX - StepperOffset, y), StepperSize, Value(row, () => s.value = MathUtil.Clamp01(s.value - SliderStep)), CaptionFont, MenuButtons.SecondaryColor);
        row.more = AddRawButton(card, name + "More", ">", new Vector2(ValueX + StepperOffset, y), StepperSize, Value(row, () => s.value = MathUtil.Clamp01(s.value + SliderStep)), CaptionFont, MenuButtons.SecondaryColor);
        return row;
    }

    /// <summary>A row that is one wide button: opening a sub-panel, calibrating, resetting.</summary>
    protected SettingRow AddActionRow(Widget card, string name, string captionKey, Vector2 position, Action onClick, Vector2? size = null)
    {
        SettingRow? row = null;
        var b = AddButton(card, name, string.Empty, position, size ?? ActionSize, () =>
        {
            if (row is { isGreyed: false })
            {
                onClick();
            }
        }, CaptionFont, MenuButtons.SecondaryColor);
        row = new SettingRow(name, Caption(MenuButtons.Caption(b)!, captionKey)) { main = b };
        _rows.Add(row);
        return row;
    }

    public const float SliderStep = 0.1f;

    /// <summary>A button to a sub-panel shows only once that panel exists.</summary>
    protected void ShowIfOpens(SettingRow? row, string panelId)
    {
        if (row?.main is { } b)
        {
            b.visible = menu.CanOpen(panelId);
        }
    }

    private SettingRow NewRow(Widget card, string name, string captionKey, float y)
    {
        var label = Caption(UiFactory.Label(card, name + "Label", string.Empty, new Vector2(LabelX, y), LabelSize, CaptionFont, alignment: TextAlignment.Left), captionKey);
        var row = new SettingRow(name, label);
        _rows.Add(row);
        return row;
    }

    /// <summary>A value change from a row's button: only while the menu takes input, and never on a greyed row.</summary>
    private Action Value(SettingRow row, Action change) => () =>
    {
        if (!MenuGlobals.IsButtonsReady() || menu.isStartingRun || row.isGreyed)
        {
            return;
        }

        change();
    };
}
