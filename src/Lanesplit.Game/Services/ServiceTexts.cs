namespace Lanesplit.Game.Services;

/// <summary>
/// Where the services get the texts they show: the localization module plugs its lookup in; until it does, or for
/// a key it lacks, each text falls back to its English wording.
/// </summary>
public static class ServiceTexts
{
    /// <summary>Returns the text of a key in the current language, or null when there is none.</summary>
    public static Func<string, string?>? lookup;

    public static string Get(string key, string fallback)
    {
        var text = lookup?.Invoke(key);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}
