using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Launch.Flow;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Missions;

public sealed partial class MissionManager
{
    public const string ObjectName = "MissionManager";

    /// <summary>
    /// Once per process at boot: builds the career from the content, loads the saved progress over it, and offers
    /// the first start its mission. A second call returns the manager already there. Missing or broken content
    /// throws a <see cref="Content.ContentException"/>.
    /// </summary>
    public static MissionManager Install(Runtime runtime, MissionContent? content = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var existing = runtime.FindObjectOfType<MissionManager>();
        if (existing != null)
        {
            return existing;
        }

        content ??= MissionContent.Load(runtime);
        var go = runtime.CreateGameObject(ObjectName);
        runtime.DontDestroyOnLoad(go);
        var manager = go.AddComponent<MissionManager>();
        manager.Build(content);
        MissionProgress.current = manager;
        SaveManager.LoadMissions(manager);
        // A choice already set (a test, a host) stays: it was made on purpose.
        MainManager.firstMissionSelection ??= FirstMissionSelection;
        RunLauncher.careerMission ??= FirstMissionSelection;
        return manager;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(MissionProgress.current, this))
        {
            MissionProgress.current = null;
        }
    }

    private static (Location location, DifficultyMode difficulty, TimeOfDay timeOfDay)? FirstMissionSelection()
    {
        var mission = Instance?.PrepareActiveMission();
        return mission == null ? null : (mission.location, mission.difficultyMode, mission.timeOfDay);
    }
}
