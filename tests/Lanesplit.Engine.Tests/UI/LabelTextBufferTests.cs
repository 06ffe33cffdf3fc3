/*
 * Covers the two ways of setting a label's text, a string or a span of characters, and the version
 * number that tells when the text changed. The last test feeds a label a new number again and
 * again through SetNumber and measures the thread's allocations, reading the string only after the
 * measurement ends.
 */
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

/// <summary>Text set from a span is kept as characters until read as a string, and reads back the same either way.</summary>
public sealed class LabelTextBufferTests
{
    [Theory]
    [InlineData("")]
    [InlineData("12,345")]
    [InlineData("a text longer than the label's first buffer of sixteen")]
    public void Text_set_from_a_span_reads_back_as_the_same_string_and_span(string value)
    {
        var label = new Label(text: "before");

        label.SetText(value.AsSpan());

        Assert.Equal(value, label.text);
        Assert.True(label.textSpan.SequenceEqual(value));
    }

    [Fact]
    public void The_version_moves_only_when_the_text_changes_whichever_way_it_is_set()
    {
        var label = new Label(text: "7");
        // Later checks are relative to this value, so the number a new label starts from does not
        // matter.
        int v0 = label.Version;

        label.SetText("7");
        label.text = "7";
        Assert.Equal(v0, label.Version);

        label.SetText("8");
        Assert.Equal(v0 + 1, label.Version);
        // The same text through the other setter must compare equal and leave the version alone.
        label.text = "8";
        Assert.Equal(v0 + 1, label.Version);
        label.text = "9";
        Assert.Equal(v0 + 2, label.Version);
        label.SetText("9");
        Assert.Equal(v0 + 2, label.Version);
        Assert.Equal("9", label.text);
    }

    [Fact]
    public void A_number_changing_every_frame_allocates_nothing_until_the_string_is_read()
    {
        var label = new Label();
        Span<char> buffer = stackalloc char[16];
        // A first call before measuring keeps one-time setup costs out of the count.
        SetNumber(label, buffer, 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 2; i < 1000; i++)
        {
            SetNumber(label, buffer, i * 37);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The last pass has i = 999, and 999 × 37 = 36963.
        Assert.Equal("36963", label.text);
    }

    private static void SetNumber(Label label, Span<char> buffer, int value)
    {
        // Formats straight into the caller's stack buffer, so no string is created on the way to
        // the label.
        Assert.True(value.TryFormat(buffer, out int n, default, System.Globalization.CultureInfo.InvariantCulture));
        label.SetText(buffer[..n]);
    }
}
