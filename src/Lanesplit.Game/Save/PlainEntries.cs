namespace Lanesplit.Game.Save;

/// <summary>The few entries kept in the preference store as they are, without scrambling or a control copy.</summary>
public static class PlainEntries
{
    /// <summary>Int 1 once the first start has chosen where to go; its presence sends later starts to the menu.</summary>
    public const string intro = "Intro";

    /// <summary>Int: police loot boxes opened.</summary>
    public const string numBoxOpen = "numBoxOpen";

    /// <summary>String: JSON of the police mode's reset time.</summary>
    public const string timeResetPolice = "timeResetPolice";

    /// <summary>String: JSON of the advertisement configuration.</summary>
    public const string adsConfigDefault = "data_adsconfig_default";

    /// <summary>Int, only ever read: non-zero hides the banner and full-screen advertisements.</summary>
    public const string noAds = "no_ads";

    public static bool IsIntroDone() => SaveHelper.Store.HasKey(intro);

    public static void MarkIntroDone() => SaveHelper.Store.SetInt(intro, 1);

    public static bool IsNoAds() => SaveHelper.Store.GetInt(noAds, 0) != 0;
}
