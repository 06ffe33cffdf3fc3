using System.Runtime.CompilerServices;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Localization;

/// <summary>
/// Every text the player sees, by key, in the current language (<see cref="GameLanguage.current"/>). The table of a
/// language is read once when it becomes current; a key the table lacks falls back to English, then to the key itself,
/// so a missing text shows rather than leaving a blank. Labels bound with <see cref="Bind(Label, string)"/> are re-set
/// when the language changes, so a switch shows at once on every open screen.
/// </summary>
public static partial class LanguageHelper
{
    /// <summary>Where the tables are read from; null means the game's content folder.</summary>
    public static string? contentFolder;

    private static readonly ConditionalWeakTable<Label, TextBinding> Bindings = new();
    private static LanguageTable? _current;
    private static LanguageTable? _english;
    private static string? _loadedFor;

    /// <summary>Bumped whenever the current table changes: a screen that formats texts itself re-formats when it moves.</summary>
    public static int version { get; private set; }

    /// <summary>Raised after the current language changed and the bound labels were re-set.</summary>
    public static event Action? languageChanged;

    public static string currentLanguage => GameLanguage.current;

    /// <summary>The text of a key in the current language; English when the table lacks it; the key when English does too.</summary>
    public static string GetTextFromKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureCurrent();
        if (_current!.TryGet(key, out var text))
        {
            return text;
        }

        return _english!.TryGet(key, out var english) ? english : key;
    }

    /// <summary>Whether the current language or English has a text for the key.</summary>
    public static bool HasKey(string key)
    {
        EnsureCurrent();
        return _current!.Contains(key) || _english!.Contains(key);
    }

    /// <summary>Makes <paramref name="language"/> current when the game knows it; returns whether it did.</summary>
    public static bool SetLanguage(string language)
    {
        if (!Languages.IsKnown(language))
        {
            return false;
        }

        GameLanguage.current = language;
        EnsureCurrent();
        return true;
    }

    /// <summary>The next language of the cycle becomes current; returns its name.</summary>
    public static string CycleLanguage()
    {
        SetLanguage(Languages.Next(GameLanguage.current));
        return GameLanguage.current;
    }

    /// <summary>The previous language of the cycle becomes current; returns its name.</summary>
    public static string CycleLanguageBack()
    {
        SetLanguage(Languages.Previous(GameLanguage.current));
        return GameLanguage.current;
    }

    /// <summary>Shows the key's text on the label now and again after every language change.</summary>
    public static Label Bind(Label label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(key);
        var binding = new TextBinding(key, null);
        Bindings.AddOrUpdate(label, binding);
        label.text = binding.Make();
        return label;
    }

    /// <summary>Shows the made text on the label now and again after every language change (the maker runs only then).</summary>
    public static Label Bind(Label label, Func<string> text)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(text);
        var binding = new TextBinding(null, text);
        Bindings.AddOrUpdate(label, binding);
        label.text = binding.Make();
        return label;
    }

    /// <summary>The label no longer follows the language (its text is set by hand from now on).</summary>
    public static void Unbind(Label label) => Bindings.Remove(label);

    /// <summary>Re-reads the tables from disk (after the files changed, or for tests that point <see cref="contentFolder"/> elsewhere).</summary>
    public static void Reload()
    {
        _english = null;
        _loadedFor = null;
        EnsureCurrent();
    }

    /// <summary>Forgets the tables: the next text reads them again (bound labels follow then).</summary>
    public static void ResetToDefaults()
    {
        _current = null;
        _english = null;
        _loadedFor = null;
    }

    /// <summary>Cheap when nothing changed (one string compare); reads the table of a new current language.</summary>
    private static void EnsureCurrent()
    {
        string language = GameLanguage.current;
        if (_current != null && string.Equals(_loadedFor, language, StringComparison.Ordinal))
        {
            return;
        }

        string folder = contentFolder ?? ContentPaths.ResolveFolder(Runtime.Current);
        _english ??= LoadOrEmpty(folder, Languages.CodeAt(0));
        string code = Languages.CodeOf(language);
        _current = code == _english.code ? _english : LoadOrEmpty(folder, code);
        _loadedFor = language;
        version++;
        RefreshBindings();
        languageChanged?.Invoke();
    }

    /// <summary>A table that cannot be read costs its texts (English shows instead) and one log line, never the game.</summary>
    private static LanguageTable LoadOrEmpty(string folder, string code)
    {
        try
        {
            return LanguageTable.Load(folder, code);
        }
        catch (ContentException ex)
        {
            Runtime.Current?.Log.Error("Texts: " + ex.Message);
            return LanguageTable.From(code, new Dictionary<string, string>());
        }
    }

    private static void RefreshBindings()
    {
        foreach (var pair in Bindings)
        {
            pair.Key.text = pair.Value.Make();
        }
    }

    /// <summary>Every bound label and what it shows (for the check that texts fit their labels).</summary>
    public static IEnumerable<KeyValuePair<Label, TextBinding>> BoundLabels => Bindings;

    /// <summary>Whether the label follows the language (bound to a key or a made text).</summary>
    public static bool IsBound(Label label) => Bindings.TryGetValue(label, out _);

    /// <summary>The key of a bound label, or null when it is not bound or shows a made text.</summary>
    public static string? KeyOf(Label label) => Bindings.TryGetValue(label, out var binding) ? binding.key : null;
}
