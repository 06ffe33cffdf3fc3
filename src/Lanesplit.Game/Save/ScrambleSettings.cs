namespace Lanesplit.Game.Save;

/// <summary>
/// The save scrambler's fixed values. They are part of the saved data's format: changing any of them makes every
/// stored value unreadable (everything would then load as its default), so they stay as they are.
/// </summary>
public static class ScrambleSettings
{
    /// <summary>Key of the primary copy of every value.</summary>
    public const string primaryKey = "DSlNRNEvC";

    /// <summary>Key of the control copy; a value counts only when both copies agree.</summary>
    public const string controlKey = "vq6LcwMXn";

    /// <summary>
    /// 64 output characters in an order of our own, then the pad character (the last), which scrambling never
    /// emits. No quote or backslash, so stored texts read plainly in the preference file.
    /// </summary>
    public const string alphabet = "8GuelOxEydQL_kSVFCKinMz-X.Wbq0R2w6ovUT5BAJ1agrcf4hDpjHmZP9It7Ys3N";
}
