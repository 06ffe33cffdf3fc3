using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Services;

/// <summary>
/// Game services on the desktop: a local guest profile, always signed in. Leaderboards and achievements are kept
/// for this process only, there being no online service to send them to.
/// </summary>
public static class GameServices
{
    public const string GuestTextKey = "Guest";
    public const string GuestFallbackName = "Guest";

    private static readonly Dictionary<string, long> BestScores = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Achievements = new(StringComparer.Ordinal);

    static GameServices()
    {
        ResetToDefaults();
        LanguageHelper.languageChanged += RefreshGuestName;
    }

    public static bool isSignedIn { get; private set; }

    /// <summary>Always true here: there is no account to sign in with.</summary>
    public static bool isGuest { get; private set; }

    /// <summary>The avatar's name: the localized guest text.</summary>
    public static string playerName { get; private set; } = GuestFallbackName;

    /// <summary>Signs in as the local guest and names the avatar in the current language.</summary>
    public static void SignInAsGuest()
    {
        isSignedIn = true;
        isGuest = true;
        RefreshGuestName();
    }

    /// <summary>After a change of language (it listens for one): a guest's name follows it.</summary>
    public static void RefreshGuestName()
    {
        if (isGuest)
        {
            playerName = LanguageHelper.GetTextFromKey(GuestTextKey);
        }
    }

    /// <summary>Keeps the best score per leaderboard; returns true when it is a new best.</summary>
    public static bool ReportScore(string leaderboardId, long score)
    {
        if (string.IsNullOrEmpty(leaderboardId) || (BestScores.TryGetValue(leaderboardId, out long best) && best >= score))
        {
            return false;
        }

        BestScores[leaderboardId] = score;
        return true;
    }

    public static long GetBestScore(string leaderboardId) => BestScores.TryGetValue(leaderboardId, out long best) ? best : 0;

    /// <summary>Returns true the first time an achievement is unlocked.</summary>
    public static bool UnlockAchievement(string achievementId)
        => !string.IsNullOrEmpty(achievementId) && Achievements.Add(achievementId);

    public static bool IsAchievementUnlocked(string achievementId) => Achievements.Contains(achievementId);

    /// <summary>The online boards cannot be shown here; false tells the caller to say so.</summary>
    public static bool ShowLeaderboards() => false;

    public static bool ShowAchievements() => false;

    public static void ResetToDefaults()
    {
        BestScores.Clear();
        Achievements.Clear();
        isSignedIn = false;
        isGuest = true;
        playerName = GuestFallbackName;
    }
}
