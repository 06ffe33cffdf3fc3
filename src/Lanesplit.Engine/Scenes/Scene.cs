using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Scenes;

/// <summary>A named set of root objects. The persistent scene holds objects kept across scene changes.</summary>
public sealed class Scene
{
    internal Scene(string name, bool persistent = false)
    {
        this.name = name;
        isPersistent = persistent;
    }

    public string name { get; }

    public bool isPersistent { get; }

    public bool isLoaded { get; internal set; }

    internal List<GameObject> objects { get; } = new(64);

    public int ObjectCount => objects.Count;

    public override string ToString() => name;
}
