namespace Lanesplit.Engine.UI;

/// <summary>
/// A line of text in the widget's colour, vertically centred in its rectangle. <see cref="Version"/> changes only
/// when the text does, so a renderer can keep its converted text until then.
/// </summary>
public class Label : Widget
{
    private string _text;

    public Label(string name = "Label", string text = "")
        : base(name)
    {
        _text = text ?? string.Empty;
    }

    public string text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                Version++;
            }
        }
    }

    /// <summary>Bumped on every change of <see cref="text"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Glyph height in canvas units.</summary>
    public float fontSize { get; set; } = 24f;

    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    /// <summary>Sets the text from a span (say, a number formatted on the stack); allocates only when the text changes.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_text))
        {
            return;
        }

        _text = new string(value);
        Version++;
    }
}
