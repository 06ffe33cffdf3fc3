using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Save;

/// <summary>
/// Whether the game's progress is safely on disk. A failed save is remembered with its reason so the results screen
/// and the menu can tell the player, the headless host can end with its own exit code and the report can count it;
/// the values stay in memory and the next save point writes them again.
/// </summary>
public static class SaveStatus
{
    public const string NoticePrefix = "Progress could not be saved: ";

    /// <summary>Saves that failed since the process started (a later success does not undo the count).</summary>
    public static int failureCount;

    /// <summary>Why the latest save failed; null once a save has succeeded again.</summary>
    public static string? lastFailure;

    /// <summary>The notice in English for the log and standard error while the latest save has failed; null while everything is saved (one string per failure, so a screen may compare it every frame to know when to rebuild its text).</summary>
    public static string? Notice { get; private set; }

    /// <summary>The notice in the player's language ("Progress could not be saved: " and the reason); null while everything is saved.</summary>
    public static string? ForPlayer()
        => lastFailure == null ? null : Localization.LanguageHelper.Format("ProgressNotSaved", lastFailure);

    /// <summary>Notes the outcome of one save and passes <paramref name="saved"/> back.</summary>
    public static bool Record(bool saved, string? reason)
    {
        if (saved)
        {
            lastFailure = null;
            Notice = null;
            return true;
        }

        failureCount++;
        lastFailure = Reason(reason);
        Notice = NoticePrefix + lastFailure;
        Runtime.Current?.Log.Error(NoticePrefix + lastFailure + " (will try again at the next save)");
        return false;
    }

    public static void ResetToDefaults()
    {
        failureCount = 0;
        lastFailure = null;
        Notice = null;
    }

    // "IOException: No space left on device : '/home/…/prefs.json.tmp'" reads as "No space left on device".
    private static string Reason(string? reason)
    {
        if (string.IsNullOrWhiteSpace(reason))
        {
            return "the disk refused the file";
        }

        string text = reason;
        int colon = text.IndexOf(": ", StringComparison.Ordinal);
        if (colon > 0 && text[..colon].EndsWith("Exception", StringComparison.Ordinal))
        {
            text = text[(colon + 2)..];
        }

        int path = text.IndexOf(" : '", StringComparison.Ordinal);
        return (path > 0 ? text[..path] : text).Trim().TrimEnd('.');
    }
}
