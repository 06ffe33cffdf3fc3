using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Resources;

/// <summary>A recipe for an object tree: a function that builds it, with its fixed child names.</summary>
public sealed class Prefab(string name, Func<Runtime, GameObject> build)
{
    public string name { get; } = name;

    internal Func<Runtime, GameObject> build { get; } = build;

    public override string ToString() => name;
}
