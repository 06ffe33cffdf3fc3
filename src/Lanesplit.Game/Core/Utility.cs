using System.Globalization;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>Stateless helpers shared by every part of the game: formatting, the loading scene, the pause check, rewards.</summary>
public static class Utility
{
    private const float MilesPerKilometre = 0.621371f;

    public static float KmhToMph(float kmh) => kmh * MilesPerKilometre;

    public static float KmToMiles(float km) => km * MilesPerKilometre;

    /// <summary>
    /// Whole numbers with thousands separators and at least one digit ("0", "1,234", "-12,000"). Always the
    /// invariant culture, so every player sees the same grouping whatever the machine's locale.
    /// </summary>
    public static string IntToStr(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", value);

    /// <summary>"hh:mm:ss" with at least two digits each; hours are not wrapped at a day.</summary>
    public static string SecondsToStr(int totalSeconds)
    {
        int hours = totalSeconds / 3600;
        int minutes = (totalSeconds / 60) - (hours * 60);
        int seconds = totalSeconds % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    /// <summary>Colours equal component by component up to float rounding.</summary>
    public static bool CompareColorEquality(Color a, Color b)
        => Approximately(a.r, b.r) && Approximately(a.g, b.g) && Approximately(a.b, b.b) && Approximately(a.a, b.a);

    /// <summary>Equal within a millionth of the larger magnitude, or within a few of the smallest floats near 0.</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Every scene change after start-up goes through the loading scene, which opens this target.</summary>
    public static void LoadScene(string sceneName)
    {
        Globals.sceneToBeLoaded = sceneName;
        var runtime = Runtime.Current;
        if (runtime == null)
        {
            return;
        }

        if (!runtime.Scenes.IsRegistered(SceneNames.loadingScene))
        {
            runtime.Log.Error("No loading scene is registered; cannot open '" + sceneName + "'.");
            return;
        }

        runtime.Scenes.LoadScene(SceneNames.loadingScene);
    }

    /// <summary>True while paused: the pause scale is below the threshold though not exactly 0.</summary>
    public static bool IsGamePaused()
    {
        var runtime = Runtime.Current;
        return runtime != null && runtime.Time.timeScale < 0.1f;
    }

    /// <summary>Gold for the next continue of this run: 1, 3, 5, ...</summary>
    public static int GetContinuePrice() => (GameStateManager.usedLifeCount * 2) + 1;

    public static int CalculateLevelAwardCash(int level)
    {
        int cash = Saturating.Multiply(level, 100);
        return PlayerStats.hasPermanentDoubleCash ? Saturating.Multiply(cash, 2) : cash;
    }

    public static int CalculateLevelAwardGold(int level) => (level / 10) + 1;

    /// <summary>Stops at the int limit for levels far past any player's (about 2,100 and up) rather than wrapping negative.</summary>
    public static int CalculateExpToNextLevel(int level)
        => (int)Math.Min(int.MaxValue, (((level * 480L) + 1250) * level) + 3600);

    /// <summary>The second world continues the first world's curve: its first mission counts as the 43rd.</summary>
    public static int CalculateExpRewardForMission(int worldIndex, int missionIndex)
    {
        int m = worldIndex == 1 ? missionIndex + 43 : missionIndex + 1;
        return (((m * 100) + 1050) * m) + 4500;
    }

    /// <summary>
    /// Whether a scene object meant for quality <paramref name="quality"/> is shown: at that setting or a better
    /// one (a lower number is a better quality).
    /// </summary>
    public static bool IsGfxQualityAllowed(GraphicsQuality quality) => quality >= Globals.graphicsQuality;
}
