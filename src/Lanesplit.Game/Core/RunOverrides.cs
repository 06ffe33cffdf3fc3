namespace Lanesplit.Game.Core;

/// <summary>
/// Choices the command line makes for a run that a player never makes directly: the weather by name (instead of the
/// location's draw), the graphics quality for this process only, and mirrors without the view behind. Used to look at and measure one exact scene.
/// </summary>
public static class RunOverrides
{
    /// <summary>A weather's name in the weather content, or null to draw one as usual.</summary>
    public static string? weather;

    /// <summary>The quality the run is drawn at, or null for the player's setting.</summary>
    public static GraphicsQuality? quality;

    /// <summary>The mirrors show their plain glass whatever the quality (to measure what the view behind costs).</summary>
    public static bool mirrorsOff;

    private static GraphicsQuality _playerQuality;
    private static bool _playerShowsWeather;

    /// <summary>The quality to write to the save: the player's own while the command line overrides it.</summary>
    public static GraphicsQuality qualityToSave => quality != null ? _playerQuality : Globals.graphicsQuality;

    /// <summary>The weather-effects setting to write to the save: the player's own while the quality is overridden.</summary>
    public static bool showWeatherEffectsToSave => quality != null ? _playerShowsWeather : Globals.showWeatherEffects;

    public static void ResetToDefaults()
    {
        weather = null;
        quality = null;
        mirrorsOff = false;
    }

    /// <summary>Draws at <paramref name="q"/> from now on (at High the weather effects are shown too); the save keeps the player's.</summary>
    public static void ApplyQuality(GraphicsQuality q)
    {
        if (quality == null)
        {
            _playerQuality = Globals.graphicsQuality;
            _playerShowsWeather = Globals.showWeatherEffects;
        }

        quality = q;
        Globals.graphicsQuality = q;
        Globals.showWeatherEffects = q == GraphicsQuality.High;
        Globals.AdjustGraphicsQuality();
    }
}
