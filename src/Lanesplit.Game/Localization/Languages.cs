namespace Lanesplit.Game.Localization;

/// <summary>
/// The languages the game has texts for: the name the settings and the save use ("English", "German" ...) and the
/// code that names its table under content/lang. The order is the order of the settings menu's language cycle.
/// </summary>
public static class Languages
{
    public const string English = "English";

    private static readonly string[] Names =
    [
        "English", "Turkish", "Danish", "Dutch", "French", "German", "Hungarian", "Italian", "Polish", "Portuguese",
        "Romanian", "Russian", "Spanish", "Swedish", "Indonesian", "Hindi", "Chinese", "Japanese", "Korean",
    ];

    private static readonly string[] Codes =
    [
        "en", "tr", "da", "nl", "fr", "de", "hu", "it", "pl", "pt",
        "ro", "ru", "es", "sv", "id", "hi", "zh", "ja", "ko",
    ];

    public static int Count => Names.Length;

    public static string NameAt(int index) => Names[index];

    public static string CodeAt(int index) => Codes[index];

    /// <summary>The position of a language by name, or -1 for a name the game does not know.</summary>
    public static int IndexOf(string? name)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool IsKnown(string? name) => IndexOf(name) >= 0;

    /// <summary>The table code of a language name; English's for an unknown name.</summary>
    public static string CodeOf(string? name)
    {
        int index = IndexOf(name);
        return index < 0 ? Codes[0] : Codes[index];
    }

    /// <summary>
    /// The language after <paramref name="name"/> in the cycle (back to the first after the last); from a name the
    /// game does not know the cycle goes on as from English, to the second.
    /// </summary>
    public static string Next(string? name)
    {
        int index = Math.Max(0, IndexOf(name));
        return Names[(index + 1) % Names.Length];
    }

    /// <summary>The language before <paramref name="name"/> in the cycle (the last before the first).</summary>
    public static string Previous(string? name)
    {
        int index = IndexOf(name);
        return index <= 0 ? Names[^1] : Names[index - 1];
    }
}
