using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>What the PLAY button needs before it can be pressed, on each page of the menu.</summary>
public readonly record struct PlayConditions(
    bool bikeOwned,
    MenuMode page,
    bool directionAvailable,
    bool timeOfDayAvailable,
    int selectedWorld,
    int selectedMission,
    int activeWorld,
    int activeMission);

/// <summary>
/// When PLAY can be pressed: only on a bike the player owns; on the game mode page only while the traffic direction
/// is open, on the road page only while the time of day is open; and in the career only for a mission the player
/// has reached (no world beyond the active one, no mission beyond the active one within it).
/// </summary>
public static class PlayButtonRule
{
    public static bool IsPlayable(in PlayConditions c)
    {
        if (!c.bikeOwned)
        {
            return false;
        }

        switch (c.page)
        {
            case MenuMode.GameMode:
                return c.directionAvailable;
            case MenuMode.Location:
                return c.timeOfDayAvailable;
            case MenuMode.Career:
                return c.selectedWorld < c.activeWorld
                    || (c.selectedWorld == c.activeWorld && c.selectedMission <= c.activeMission);
            default:
                return true;
        }
    }

    /// <summary>The rule on the game's current state: the selected bike, the menu's page and its lock flags, the career.</summary>
    public static bool IsPlayableNow() => IsPlayable(Current(MenuGlobals.menuMode));

    /// <summary>The current state, read as if the menu were on <paramref name="page"/>.</summary>
    public static PlayConditions Current(MenuMode page)
    {
        var motor = MotorManager.GetSelectedMotorProperties();
        var missions = MissionManager.Instance;
        return new PlayConditions(
            bikeOwned: motor == null || motor.isOwned,
            page: page,
            directionAvailable: MenuGlobals.isDifficultyModeAvailable,
            timeOfDayAvailable: MenuGlobals.isTimeOfDayAvailable,
            selectedWorld: missions?.selectedWorldIndex ?? 0,
            selectedMission: missions?.selectedMissionIndex ?? 0,
            activeWorld: missions?.activeWorldIndex ?? 0,
            activeMission: missions?.activeMissionIndex ?? 0);
    }
}
