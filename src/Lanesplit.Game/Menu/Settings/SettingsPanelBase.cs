using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Settings;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// What the settings panels share: a card with a title, rows built from <see cref="SettingRow"/>, and a hint line
/// at the bottom that tells why the row under the pointer or the focus is greyed. Every panel refreshes its rows from
/// the settings through <see cref="Refresh"/>, which <see cref="MenuSettingsManager"/> calls after each change.
/// </summary>
public abstract class SettingsPanelBase : MenuPanel
{
    // Layout of a row, canvas units from the card's centre (the same rows as the pause's settings).
    public const float LabelX = SettingRowBuilder.LabelX;
    public const float ValueX = SettingRowBuilder.ValueX;
    public const float StepperOffset = SettingRowBuilder.StepperOffset;
    public static readonly Vector2 LabelSize = SettingRowBuilder.LabelSize;
    public static readonly Vector2 ValueSize = SettingRowBuilder.ValueSize;
    public static readonly Vector2 StepperSize = SettingRowBuilder.StepperSize;
    public static readonly Vector2 SliderSize = SettingRowBuilder.SliderSize;
    public static readonly Vector2 ActionSize = SettingRowBuilder.ActionSize;
    public const float RowStep = SettingRowBuilder.RowStep;
    public const float CaptionFont = SettingRowBuilder.CaptionFont;
    public const float HintFont = SettingRowHint.Font;
    public const float SliderStep = SettingRowBuilder.SliderStep;
    public static readonly Color HintColor = SettingRowHint.TextColor;

    private readonly SettingRowBuilder _builder;
    private SettingRowHint? _hint;

    protected SettingsPanelBase(MenuManager menu, string id)
        : base(menu, id)
    {
        _builder = new SettingRowBuilder(RawButton, () => MenuGlobals.IsButtonsReady() && !menu.isStartingRun, Refresh);
    }

    public IReadOnlyList<SettingRow> rows => _builder.rows;

    /// <summary>The line under the rows that says why the pointed-at row is greyed.</summary>
    public Label? hint => _hint?.label;

    protected static MenuSettingsManager? Settings => MenuSettingsManager.Instance;

    /// <summary>What the shared setting widgets call: the menu's settings of the scene, whenever they are there.</summary>
    protected static ISettingsHandlers Handlers { get; } = new MenuSettingsHandlers();

    /// <summary>Where the hint line sits on the card: between the rows and the buttons under them.</summary>
    protected virtual float hintY => (-cardSize.Y * 0.5f) + 88f;

    /// <summary>The card's size; the UI scale keeps it inside the window.</summary>
    public abstract Vector2 cardSize { get; }

    /// <summary>A row by its name, or null.</summary>
    public SettingRow? Row(string name) => _builder.Row(name);

    /// <summary>Shows the settings' current values and the greyed rows.</summary>
    public abstract void Refresh();

    public override void Tick(float realDeltaTime) => _hint?.Tick();

    protected override void OnOpened()
    {
        ClearMessage();
        Refresh();
    }

    /// <summary>A line that the hint shows instead of the rows' reasons until <see cref="ClearMessage"/> (a refused binding, say).</summary>
    protected void ShowMessage(string text)
    {
        if (_hint != null)
        {
            _hint.message = text;
        }
    }

    protected void ClearMessage()
    {
        if (_hint != null)
        {
            _hint.message = null;
        }
    }

    /// <summary>Adds a row that the panel built itself, so that its reason shows like the others'.</summary>
    protected SettingRow AddRow(SettingRow row) => _builder.Add(row);

    /// <summary>A row's change: only while the menu takes input, and never on a greyed row.</summary>
    protected Action Guard(SettingRow row, Action change) => _builder.Guard(row, change);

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
        var line = UiFactory.Label(card, id + "Hint", string.Empty, new Vector2(0f, hintY), new Vector2(cardSize.X - 40f, 28f), HintFont, HintColor);
        _hint = new SettingRowHint(line, _builder.rows);
        return card;
    }

    /// <summary>An on/off row: the value button toggles.</summary>
    protected SettingRow AddToggleRow(Widget card, string name, string captionKey, float y, Action<bool> onChanged, Func<bool> current)
        => _builder.Toggle(card, name, captionKey, y, onChanged, current);

    /// <summary>A row whose value button alone acts (the language steps on through its cycle).</summary>
    protected SettingRow AddValueRow(Widget card, string name, string captionKey, float y, Action onClick)
        => _builder.Value(card, name, captionKey, y, onClick);

    /// <summary>A row of choices: the value button and "&gt;" step on, "&lt;" steps back.</summary>
    protected SettingRow AddChoiceRow(Widget card, string name, string captionKey, float y, Action<int> step)
        => _builder.Choice(card, name, captionKey, y, step);

    /// <summary>A slider from 0 to 1; "&lt;" and "&gt;" move it by a tenth.</summary>
    protected SettingRow AddSliderRow(Widget card, string name, string captionKey, float y, Action<float> onChanged)
        => _builder.Slider(card, name, captionKey, y, onChanged);

    /// <summary>A row that is one wide button: opening a sub-panel, calibrating, resetting (guarded, with the click).</summary>
    protected SettingRow AddActionRow(Widget card, string name, string captionKey, Vector2 position, Action onClick, Vector2? size = null)
        => _builder.Action(card, name, captionKey, position, onClick, size ?? ActionSize, GuardedButton);

    /// <summary>A button to a sub-panel shows only once that panel exists.</summary>
    protected void ShowIfOpens(SettingRow? row, string panelId)
    {
        if (row?.main is { } b)
        {
            b.visible = menu.CanOpen(panelId);
        }
    }

    private Button RawButton(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize, Color? color)
        => AddRawButton(parent, name, caption, position, size, onClick, fontSize, color);

    private Button GuardedButton(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize, Color? color)
        => AddButton(parent, name, caption, position, size, onClick, fontSize, color);
}
