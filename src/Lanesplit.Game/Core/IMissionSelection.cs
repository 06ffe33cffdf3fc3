namespace Lanesplit.Game.Core;

/// <summary>
/// The career's mission list as the run sees it: the mission chosen for the next run. The mission manager, a
/// component kept across scenes, provides it; with none present a run has no mission.
/// </summary>
public interface IMissionSelection
{
    IMissionGoals? GetSelectedMission();
}
