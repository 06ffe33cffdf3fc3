namespace Lanesplit.Engine.UI;

/// <summary>
/// A line of text in the widget's colour, vertically centred in its rectangle. <see cref="Version"/> changes only
/// when the text does, so a renderer can keep its converted text until then.
/// </summary>
public class Label : Widget
{
    // Room for a number or a short word from the start, so the first value set in a ride does not allocate either.
    private const int InitialCapacity = 16;

    // Text set from a span stays in _chars until someone asks for the string: a HUD number that changes every
    // frame then costs no allocation unless it is read as a string. _text is null while _chars holds the text.
    private string? _text;
    private char[] _chars = new char[InitialCapacity];
    private int _length;

    public Label(string name = "Label", string text = "")
        : base(name)
    {
        _text = text ?? string.Empty;
    }

    public string text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            if (!textSpan.SequenceEqual(value))
            {
                _text = value;
                Version++;
            }
        }
    }

    /// <summary>The text without building a string: what a renderer that converts it itself can read.</summary>
    public ReadOnlySpan<char> textSpan => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Bumped on every change of <see cref="text"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Glyph height in canvas units.</summary>
    public float fontSize { get; set; } = 24f;

    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    /// <summary>Sets the text from a span (say, a number formatted on the stack); allocates nothing once its buffer is big enough, until the string is asked for.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(textSpan))
        {
            return;
        }

        if (_chars.Length < value.Length)
        {
            _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        }

        value.CopyTo(_chars);
        _length = value.Length;
        _text = null;
        Version++;
    }
}
