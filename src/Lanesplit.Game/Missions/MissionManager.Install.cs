using Lanesplit.Engine.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Missions;

public sealed partial class MissionManager
{
    public const string ObjectName = "MissionManager";

    /// <summary>
    /// Once per process at boot: builds the career from the content and loads the saved progress over it. A second
    /// call returns the manager already there. Missing or broken content throws a <see cref="Content.ContentException"/>.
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
        SaveManager.LoadMissions(manager);
        return manager;
    }
}
