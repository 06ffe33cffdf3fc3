namespace Lanesplit.Game.Menu;

/// <summary>
/// A page the menu opens on instead of the start screen (the command line's <c>--menu-page</c>): for a look at a
/// page, its screenshots and the menu's frame benchmark. Set before the menu scene starts; used once.
/// </summary>
public static class MenuStartPage
{
    /// <summary>The names the command line takes, in the order the help lists them.</summary>
    public static readonly string[] Names = ["home", "modes", "road", "profile", "career"];

    /// <summary>The page asked for, or null for the usual start screen.</summary>
    public static string? requested;

    public static bool IsName(string value) => Array.IndexOf(Names, value) >= 0;

    /// <summary>Opens the requested page as a player's clicks would have, and forgets the request.</summary>
    internal static void OpenRequested(MenuManager menu)
    {
        string? page = requested;
        requested = null;
        switch (page)
        {
            case "modes":
                menu.OnStartButtonClicked();
                break;
            case "road":
                menu.OnStartButtonClicked();
                menu.OpenPanel(MenuPanelIds.RideSetup, "ROAD");
                break;
            case "profile":
                menu.OnProfileButtonClicked();
                break;
            case "career":
                menu.OnCareerButtonClicked();
                break;
        }
    }
}
