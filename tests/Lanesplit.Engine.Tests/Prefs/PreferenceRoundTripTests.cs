/*
 * Checks that ints and strings come back unchanged from both kinds of store, and pins down what
 * each getter makes of an entry of the other type. The round trip sets one entry in a memory store
 * and a file store, flushes the latter, loads a second store from its path and puts all three
 * through AssertHolds. The conversion tests need no disk and use the memory store alone.
 */
using System.Text.Json;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

public sealed class PreferenceRoundTripTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Keys are tested as hard as values: an empty key, quotes, a line break and non-Latin letters
    /// all have to survive as JSON member names.
    /// </summary>
    [Theory]
    [InlineData("name", "Rider")]
    [InlineData("empty", "")]
    [InlineData("unicode", "Zoë · 東京 · Ünïcödé · 😀")]
    [InlineData("escapes", "quote \" backslash \\ newline \n tab \t bell \u0007")]
    [InlineData("looks.like.json", "{\"a\":[1,2]}")]
    [InlineData("number.text", "42")]
    [InlineData("zero", 0)]
    [InlineData("negative", -1)]
    [InlineData("max", int.MaxValue)]
    [InlineData("min", int.MinValue)]
    [InlineData("", "empty key")]
    [InlineData("with space and / slash \\ back", 7)]
    [InlineData("\"quoted\" {}[]:,", "odd")]
    [InlineData("ключ.日本", 12)]
    [InlineData("new\nline", "x")]
    public void A_value_reads_back_from_memory_and_from_a_reloaded_file(string key, object value)
    {
        var memory = new MemoryPreferenceStore();
        string path = _folder.File("prefs.json");
        var file = new FilePreferenceStore(path);
        Set(memory, key, value);
        Set(file, key, value);
        Assert.True(file.Flush());

        var reloaded = new FilePreferenceStore(path);

        Assert.Null(reloaded.LoadProblem);
        AssertHolds(memory, key, value);
        AssertHolds(file, key, value);
        AssertHolds(reloaded, key, value);

        // Ints are JSON numbers and strings JSON strings, so a person reading the file sees the types.
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
        JsonElement member = document.RootElement.GetProperty(key);
        Assert.Equal(value is int ? JsonValueKind.Number : JsonValueKind.String, member.ValueKind);
    }

    /// <summary>
    /// The default passed below is -5, which no stored text spells, so it marks text that was
    /// refused. 2147483648 is one above int.MaxValue; " 5", "5.0" and "1e3" are refused for their
    /// form.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("2147483648", -5)]
    [InlineData("abc", -5)]
    [InlineData("", -5)]
    [InlineData(" 5", -5)]
    [InlineData("5.0", -5)]
    [InlineData("1e3", -5)]
    public void GetInt_of_a_string_entry_counts_only_plain_int_text(string stored, int expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("k", stored);

        Assert.Equal(expected, store.GetInt("k", -5));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-15, "-15")]
    [InlineData(int.MinValue, "-2147483648")]
    public void GetString_of_an_int_entry_is_its_decimal_text(int stored, string expected)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("k", stored);

        // No int reads as "default", so getting that text would mean the entry was ignored for its
        // type.
        Assert.Equal(expected, store.GetString("k", "default"));
    }

    /// <summary>
    /// Test data arrives as object, so the runtime type picks the setter. A value that is neither
    /// int nor string fails at the cast.
    /// </summary>
    private static void Set(IPreferenceStore store, string key, object value)
    {
        if (value is int number)
        {
            store.SetInt(key, number);
        }
        else
        {
            store.SetString(key, (string)value);
        }
    }

    private static void AssertHolds(IPreferenceStore store, string key, object value)
    {
        Assert.True(store.HasKey(key));
        Assert.Equal(1, store.Count);
        if (value is int number)
        {
            // The default always differs from the stored value, so a missing entry cannot pass: 0
            // is read with default 1, other numbers with default 0.
            Assert.Equal(number, store.GetInt(key, number == 0 ? 1 : 0));
        }
        else
        {
            Assert.Equal((string)value, store.GetString(key, "not this"));
        }
    }
}
