namespace Lanesplit.Engine.Scenes;

/// <summary>A scene being built in the background, a few pieces a frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        this.sceneName = sceneName;
    }

    public string sceneName { get; }

    /// <summary>0 to 1; reaches 1 once the scene is built.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool isDone { get; internal set; }

    /// <summary>While false, a built scene waits before replacing the current one (for a loading bar to finish).</summary>
    public bool allowSceneActivation { get; set; } = true;

    internal IEnumerator<float>? steps;
    internal Scene? staging;
    internal bool built;
}
