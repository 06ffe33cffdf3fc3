namespace Lanesplit.Game.Core;

public static partial class Utility
{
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
