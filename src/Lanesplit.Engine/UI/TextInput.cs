using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;

namespace Lanesplit.Engine.UI;

/// <summary>
/// A one-line text field. A click gives it the keyboard; typed characters are added (up to <see cref="maxLength"/>,
/// and only those the <see cref="validator"/> accepts), Backspace deletes, Return submits and Escape leaves.
/// Its child label shows the text, or the placeholder while empty.
/// </summary>
public class TextInput : Widget
{
    private string _text = string.Empty;
    private string _placeholder = string.Empty;
    private int _maxLength;

    public TextInput(string name = "TextInput")
        : base(name)
    {
        raycastTarget = true;
        textLabel = AddChild(new Label("Text") { alignment = TextAlignment.Left });
        RefreshLabel();
    }

    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Runs with the text when Return is pressed while focused.</summary>
    public UiEvent<string> onSubmit { get; } = new();

    /// <summary>The label that shows the text or the placeholder; style it freely.</summary>
    public Label textLabel { get; }

    public string text
    {
        get => _text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    /// <summary>Most characters the field holds; 0 means no limit.</summary>
    public int maxLength
    {
        get => _maxLength;
        set
        {
            _maxLength = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    public string placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? string.Empty;
            RefreshLabel();
        }
    }

    public Color textColor { get; set; } = Color.white;

    public Color placeholderColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    /// <summary>Called with the current text and a typed character; false rejects the character.</summary>
    public Func<string, char, bool>? validator { get; set; }

    public bool isFocused { get; private set; }

    protected internal override bool handlesPointer => true;

    protected internal override bool takesKeyboardFocus => true;

    /// <summary>Adds one character as if typed; false when it was rejected (control character, full, or refused by the validator).</summary>
    public bool Type(char c)
    {
        if (char.IsControl(c) || (_maxLength > 0 && _text.Length >= _maxLength))
        {
            return false;
        }

        if (validator != null && !validator(_text, c))
        {
            return false;
        }

        SetText(string.Concat(_text, new ReadOnlySpan<char>(in c)), notify: true);
        return true;
    }

    /// <summary>Deletes the last character (both halves of a surrogate pair).</summary>
    public void Backspace()
    {
        if (_text.Length == 0)
        {
            return;
        }

        int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
        SetText(_text[..^cut], notify: true);
    }

    protected internal override void OnFocusGained() => isFocused = true;

    protected internal override void OnFocusLost() => isFocused = false;

    protected internal override bool OnKeyboard(InputState input)
    {
        var typed = input.typedCharacters;
        for (int i = 0; i < typed.Length; i++)
        {
            Type(typed[i]);
        }

        if (input.GetKeyDown(KeyCode.Backspace))
        {
            Backspace();
        }

        if (input.GetKeyDown(KeyCode.Return))
        {
            onSubmit.Invoke(_text);
            return false;
        }

        return !input.GetKeyDown(KeyCode.Escape);
    }

    protected internal override void OnLayout()
    {
        textLabel.size = size;
        textLabel.anchoredPosition = default;
        RefreshLabel();
    }

    private void SetText(string value, bool notify)
    {
        if (_maxLength > 0 && value.Length > _maxLength)
        {
            value = value[.._maxLength];
        }

        if (string.Equals(value, _text, StringComparison.Ordinal))
        {
            return;
        }

        _text = value;
        RefreshLabel();
        if (notify)
        {
            onValueChanged.Invoke(_text);
        }
    }

    private void RefreshLabel()
    {
        bool empty = _text.Length == 0;
        textLabel.text = empty ? _placeholder : _text;
        textLabel.color = empty ? placeholderColor : textColor;
    }
}
