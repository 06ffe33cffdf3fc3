namespace Lanesplit.Game.Menu;

/// <summary>
/// The panels the menu can open, by id. The menu's own panels register when the menu scene is built; other
/// modules register theirs (the garage, the gloves, the career) at start-up, before the menu opens. A button whose
/// panel is not registered shows a "coming soon" notice instead.
/// </summary>
public static class MenuPanelRegistry
{
    private static readonly Dictionary<string, Func<MenuManager, MenuPanel>> Factories = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the factory of a panel id.</summary>
    public static void Register(string id, Func<MenuManager, MenuPanel> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(factory);
        Factories[id] = factory;
    }

    public static bool IsRegistered(string id) => Factories.ContainsKey(id);

    public static void Unregister(string id) => Factories.Remove(id);

    internal static MenuPanel? Create(string id, MenuManager menu)
        => Factories.TryGetValue(id, out var factory) ? factory(menu) : null;
}

/// <summary>Ids of the menu's panels, the menu's own and those other modules provide.</summary>
public static class MenuPanelIds
{
    public const string GameMode = "GameMode";
    public const string RideSetup = "RideSetup";
    public const string TrafficDensity = "TrafficDensity";
    public const string Profile = "Profile";
    public const string Exit = "Exit";
    public const string Store = "Store";
    public const string ShareScreen = "ShareScreen";
    public const string CareerHelp = "CareerHelp";
    public const string DailyBonus = "DailyBonus";
    public const string FreeCash = "FreeCash";
    public const string Settings = "Settings";
    public const string SettingsAdvanced = "SettingsAdvanced";
    public const string SettingsControls = "SettingsControls";
    public const string SettingsCalibration = "SettingsCalibration";
    public const string SettingsDisplay = "SettingsDisplay";
    public const string SettingsKeys = "SettingsKeys";

    /// <summary>The settings and their sub-panels, refreshed together after a change.</summary>
    public static readonly string[] SettingsPanels = [Settings, SettingsAdvanced, SettingsControls, SettingsCalibration, SettingsDisplay, SettingsKeys];

    // Provided by other modules; until they are, their buttons show "coming soon".
    public const string Garage = "Garage";
    public const string Gloves = "Gloves";
    public const string Career = "Career";
}
