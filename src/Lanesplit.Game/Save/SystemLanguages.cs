namespace Lanesplit.Game.Save;

/// <summary>The game language to start with for a system language code ("de", "pt-BR", "zh_Hans" ...).</summary>
public static class SystemLanguages
{
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["zh"] = "Chinese",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["fr"] = "French",
        ["de"] = "German",
        ["hi"] = "Hindi",
        ["hu"] = "Hungarian",
        ["id"] = "Indonesian",
        ["in"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["tr"] = "Turkish",
    };

    /// <summary>English for anything the game has no texts for, including no code at all.</summary>
    public static string GameLanguageFor(string? systemLanguageCode)
    {
        if (string.IsNullOrEmpty(systemLanguageCode))
        {
            return Core.GameLanguage.DefaultLanguage;
        }

        int end = systemLanguageCode.IndexOfAny(['-', '_']);
        string code = end < 0 ? systemLanguageCode : systemLanguageCode[..end];
        return ByCode.TryGetValue(code, out string? language) ? language : Core.GameLanguage.DefaultLanguage;
    }
}
