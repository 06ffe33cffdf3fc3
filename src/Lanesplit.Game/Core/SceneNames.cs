namespace Lanesplit.Game.Core;

/// <summary>The scene names the game loads by; scene data is registered under exactly these.</summary>
public static class SceneNames
{
    public const string logoScene = "logoScene";
    public const string introScene = "introScene";
    public const string mainScene = "mainScene";
    public const string loadingScene = "loadingScene";
    public const string menuScene = "menuScene";

    public const string gameHighwayDay = "gameHighwayDay";
    public const string gameHighwayNight = "gameHighwayNight";
    public const string gameDesertDay = "gameDesertDay";
    public const string gameDesertNight = "gameDesertNight";
    public const string gameCityDay = "gameCityDay";
    public const string gameCityNight = "gameCityNight";
    public const string gameWinterDay = "gameWinterDay";
    public const string gameWinterNight = "gameWinterNight";

    /// <summary>
    /// "game" + location + "Day" (noon and evening share the day scene) or "Night". An unknown location counts as
    /// Highway and an unknown time of day as day, so a damaged selection still opens a scene.
    /// </summary>
    public static string InGame(Location location, TimeOfDay timeOfDay)
    {
        bool night = timeOfDay == TimeOfDay.Night;
        return location switch
        {
            Location.Desert => night ? gameDesertNight : gameDesertDay,
            Location.City => night ? gameCityNight : gameCityDay,
            Location.Winter => night ? gameWinterNight : gameWinterDay,
            _ => night ? gameHighwayNight : gameHighwayDay,
        };
    }
}
