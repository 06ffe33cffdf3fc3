/*
 * Holds one language's texts in memory as a lookup from key to text. Load takes them from a JSON
 * file and Parse from UTF-8 bytes; both pass the dictionary to From, which copies it and calls the
 * private constructor. Nothing here changes a table once it is built.
 */
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Localization;

/// <summary>The texts of one language by key, read from content/lang/&lt;code&gt;.json.</summary>
public sealed class LanguageTable
{
    public const string Folder = "lang";

    private readonly Dictionary<string, string> _texts;

    private LanguageTable(string code, Dictionary<string, string> texts)
    {
        this.code = code;
        _texts = texts;
    }

    public string code { get; }

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public static string FileNameOf(string code) => Path.Combine(Folder, code + ".json");

    /// <summary>Reads a table; a missing or broken file throws <see cref="ContentException"/> naming it.</summary>
    public static LanguageTable Load(string contentFolder, string code)
        => From(code, ContentLoader.Load(contentFolder, FileNameOf(code), LanguageTableJsonContext.Default.DictionaryStringString));

    /// <summary>A table already in memory; <paramref name="code"/> only names it.</summary>
    public static LanguageTable Parse(string code, ReadOnlySpan<byte> utf8Json)
        => From(code, ContentLoader.Parse(FileNameOf(code), utf8Json, LanguageTableJsonContext.Default.DictionaryStringString));

    public static LanguageTable From(string code, IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Copying keeps later changes to the caller's dictionary out of the table. Ordinal
        // comparison makes keys case-sensitive, so "Play" and "play" are two entries.
        var copy = new Dictionary<string, string>(texts.Count, StringComparer.Ordinal);
        foreach (var pair in texts)
        {
            // A null text is stored as an empty string, so TryGet then returns true with empty
            // text, while a missing key gives the same text with false.
            copy[pair.Key] = pair.Value ?? string.Empty;
        }

        return new LanguageTable(code, copy);
    }

    public bool TryGet(string key, out string text)
    {
        if (_texts.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }

        text = string.Empty;
        return false;
    }

    public bool Contains(string key) => _texts.ContainsKey(key);
}
