/*
 * Checks a text field's focus, typing, limits and events. The field sits on a canvas from the rig;
 * a click on it must come before typing, since characters reach only the focused field. Clicking
 * elsewhere or pressing Return ends the focus.
 */
using System.Numerics;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class TextInputTests : IDisposable
{
    private static readonly Vector2 OnField = new(0f, 100f);
    /// <summary>
    /// Well below the field, which spans y 80 to 120, and over no widget that takes the pointer.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(0f, -200f);
    private readonly UiRig _rig = new();
    private readonly TextInput _field;

    public TextInputTests()
    {
        _field = _rig.AddCanvas().root.AddChild(new TextInput("name") { anchoredPosition = OnField, size = new Vector2(300f, 40f), placeholder = "Your name" });
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TypingReachesTheFieldOnlyOnceAClickFocusedIt()
    {
        _rig.Type("abc");
        Assert.Equal(string.Empty, _field.text);
        // While the text is empty the label shows the placeholder, yet the field's text stays
        // empty.
        Assert.Equal("Your name", _field.textLabel.text);

        _rig.Click(OnField);
        Assert.True(_field.isFocused);
        Assert.True(_rig.Ui.IsKeyboardCaptured);
        _rig.Type("Rider");

        Assert.Equal("Rider", _field.text);
        Assert.Equal("Rider", _field.textLabel.text);
    }

    /// <summary>
    /// A limit of 0 means no limit, and a text shorter than the limit is kept whole.
    /// </summary>
    [Theory]
    [InlineData(4, "abcdef", "abcd")]
    [InlineData(0, "abcdef", "abcdef")]
    [InlineData(6, "abc", "abc")]
    public void MaxLengthCutsTheTyping(int maxLength, string typed, string expected)
    {
        _field.maxLength = maxLength;
        _rig.Click(OnField);

        _rig.Type(typed);

        Assert.Equal(expected, _field.text);
    }

    [Fact]
    public void TheValidatorRejectsCharacters()
    {
        // Runs per character, so the letters and the space are dropped while the digits around
        // them stay.
        _field.validator = (_, c) => char.IsAsciiDigit(c);
        _rig.Click(OnField);

        _rig.Type("a1b2 3");

        Assert.Equal("123", _field.text);
    }

    [Fact]
    public void BackspaceDeletesAndReturnSubmitsAndLetsGo()
    {
        var changes = new List<string>();
        var submitted = new List<string>();
        _field.onValueChanged.AddListener(changes.Add);
        _field.onSubmit.AddListener(submitted.Add);
        _rig.Click(OnField);

        _rig.Type("ab");
        _rig.Tap(KeyCode.Backspace);
        _rig.Tap(KeyCode.Return);
        // Return has already released the focus, so this character must not arrive.
        _rig.Type("z");

        Assert.Equal("a", _field.text);
        Assert.Equal(["a"], submitted);
        // Both letters are typed in one frame but are reported one by one. Backspace gives the
        // third change, and Return gives none.
        Assert.Equal(["a", "ab", "a"], changes);
        Assert.False(_field.isFocused);
    }

    [Fact]
    public void AClickElsewhereTakesTheFocusAway()
    {
        _rig.Click(OnField);

        _rig.Click(Elsewhere);
        _rig.Type("x");

        Assert.False(_field.isFocused);
        // The system's own record of the focus must be cleared along with the field's flag.
        Assert.Null(_rig.Ui.FocusedWidget);
        Assert.Equal(string.Empty, _field.text);
    }
}
