using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Settings;

/// <summary>
/// One line of a settings panel: its caption on the left and, on the right, a value button (a toggle or a choice
/// that steps on), a slider, or an action button, with "&lt;" and "&gt;" steppers for choices and sliders. A greyed
/// row keeps its buttons focusable and says why it is greyed while the pointer or the focus rests on it.
/// </summary>
public sealed class SettingRow
{
    /// <summary>The greyed colour of a label; a normal label is white.</summary>
    public static readonly Color GreyColor = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly Button?[] _buttons = new Button?[3];

    public SettingRow(string name, Label label)
    {
        this.name = name;
        this.label = label;
    }

    public string name { get; }

    public Label label { get; }

    /// <summary>The value button, or the action button of an action row.</summary>
    public Button? main { get => _buttons[0]; internal set => _buttons[0] = value; }

    public Button? less { get => _buttons[1]; internal set => _buttons[1] = value; }

    public Button? more { get => _buttons[2]; internal set => _buttons[2] = value; }

    public Slider? slider { get; internal set; }

    /// <summary>Extra widgets greyed with the row (a slider's fill).</summary>
    public Widget? picture { get; internal set; }

    public bool isGreyed { get; private set; }

    /// <summary>Why the row is greyed; empty when it is not.</summary>
    public string reason { get; private set; } = string.Empty;

    /// <summary>The caption of the value button.</summary>
    public string valueText => main != null ? UiFactory.CaptionOf(main)?.text ?? string.Empty : string.Empty;

    public void SetValue(string text)
    {
        if (main != null && UiFactory.CaptionOf(main) is { } caption && !ReferenceEquals(caption.text, text))
        {
            caption.text = text;
        }
    }

    /// <summary>Greys the row or not; <paramref name="whyKey"/> is the text key of the reason shown while greyed.</summary>
    public void SetGreyed(bool greyed, string whyKey)
    {
        isGreyed = greyed;
        reason = greyed ? SettingsTexts.Get(whyKey) : string.Empty;
        var tint = greyed ? GreyColor : Color.white;
        label.color = tint;
        if (picture != null)
        {
            picture.color = greyed ? GreyColor : UiFactory.ButtonColor;
        }

        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] is { } b)
            {
                b.normalColor = tint;
            }
        }
    }

    /// <summary>True while the keyboard or gamepad focus rests on one of the row's buttons.</summary>
    public bool isFocused => Any(hovered: false);

    /// <summary>True while the pointer is over one of the row's buttons.</summary>
    public bool isHovered => Any(hovered: true);

    private bool Any(bool hovered)
    {
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] is { } b && b.activeInHierarchy && (hovered ? b.isHovered : b.isHighlighted))
            {
                return true;
            }
        }

        return false;
    }
}
