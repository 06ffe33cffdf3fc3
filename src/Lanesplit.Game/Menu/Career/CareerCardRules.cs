using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Menu.Career;

/// <summary>What the power line under the card says.</summary>
public enum CareerPowerLine
{
    /// <summary>Completed or easy missions need no advice.</summary>
    None,

    /// <summary>A normal grade: the power the mission recommends.</summary>
    Recommended,

    /// <summary>A hard grade: the power the mission needs.</summary>
    Needed,
}

/// <summary>Which advice the too-weak-bike warning gives.</summary>
public enum CareerWarning
{
    None,

    /// <summary>Upgrading the bike's power is enough.</summary>
    Upgrade,

    /// <summary>Even fully upgraded the bike falls short (or it is already fully upgraded): another bike.</summary>
    NewBike,
}

/// <summary>
/// The information card's decisions, apart from any widget: its height, its header number, the power line and the
/// warning for a bike too weak for the mission.
/// </summary>
public static class CareerCardRules
{
    /// <summary>The card's body: a locked mission shows no best-score line.</summary>
    public const float LockedHeight = 34f;

    public const float OpenHeight = 90f;

    /// <summary>Power each upgrade step adds.</summary>
    public const int PowerPerUpgrade = 5;

    public static float CardHeight(MissionState state) => state.IsLocked() ? LockedHeight : OpenHeight;

    /// <summary>
    /// The mission's number on the card: 1-based in its world, with the second world counting on from the first
    /// world's last (so the numbers run 1 to 78 over the whole career).
    /// </summary>
    public static int HeaderNumber(int worldIndex, int missionIndex, int firstWorldCount)
        => missionIndex + 1 + (worldIndex >= 1 ? firstWorldCount : 0);

    public static CareerPowerLine PowerLine(MissionState state)
    {
        if (state.IsCompleted() || state.IsEasy())
        {
            return CareerPowerLine.None;
        }

        return state.IsNormal() ? CareerPowerLine.Recommended : CareerPowerLine.Needed;
    }

    /// <summary>The power the line shows for its kind: recommended or needed, from the mission's difficulty.</summary>
    public static int PowerLineValue(CareerPowerLine line, float difficulty) => line switch
    {
        CareerPowerLine.Recommended => MissionDifficulty.GetRecommendedPowerFromDifficulty(difficulty),
        CareerPowerLine.Needed => MissionDifficulty.GetNeededPowerFromDifficulty(difficulty),
        _ => 0,
    };

    /// <summary>The power of the bike with every power step bought.</summary>
    public static float FullyUpgradedPower(float powerBase, int powerUpgradeMax) => powerBase + (PowerPerUpgrade * powerUpgradeMax);

    /// <summary>
    /// Only ready missions graded normal or hard warn. A new bike is advised when this one is fully upgraded, or
    /// when even fully upgraded it stays below the needed power, or (normal grade) below the recommended power;
    /// otherwise an upgrade is.
    /// </summary>
    public static CareerWarning Warning(MissionState state, float difficulty, float powerBase, int powerUpgradeCur, int powerUpgradeMax)
    {
        if (!state.IsReady() || state.IsEasy())
        {
            return CareerWarning.None;
        }

        float max = FullyUpgradedPower(powerBase, powerUpgradeMax);
        bool fullyUpgraded = powerUpgradeCur >= powerUpgradeMax;
        bool belowNeeded = max < MissionDifficulty.GetNeededPowerFromDifficulty(difficulty);
        bool belowRecommended = state.IsNormal() && max < MissionDifficulty.GetRecommendedPowerFromDifficulty(difficulty);
        return fullyUpgraded || belowNeeded || belowRecommended ? CareerWarning.NewBike : CareerWarning.Upgrade;
    }

    /// <summary>The warning lets the player ride on anyway only for a normal grade.</summary>
    public static bool CanRideAnyway(MissionState state) => state.IsNormal();

    /// <summary>
    /// The card's play button rides only missions the player has reached: not beyond the active world, and within
    /// it not beyond the active mission.
    /// </summary>
    public static bool IsPlayable(int selectedWorld, int selectedMission, int activeWorld, int activeMission)
        => selectedWorld < activeWorld || (selectedWorld == activeWorld && selectedMission <= activeMission);

    /// <summary>A world opens once the player's active mission has reached it.</summary>
    public static bool IsWorldOpen(int worldIndex, int activeWorld) => worldIndex <= activeWorld;
}
