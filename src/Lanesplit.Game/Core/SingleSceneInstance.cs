using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>
/// Base of the scene managers that exist once in the loaded scenes. <see cref="Instance"/> finds the manager on
/// first use (and again after it was destroyed or its runtime was replaced) and caches it; it never creates one.
/// </summary>
public abstract class SingleSceneInstance<T> : Behaviour where T : Behaviour
{
    private static T? _instance;

    /// <summary>The live manager, or null when the loaded scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            if (IsStale(_instance))
            {
                _instance = Runtime.Current?.FindObjectOfType<T>();
            }

            return _instance;
        }
    }

    /// <summary>True when no live manager is cached. (Hides the component flag on purpose: the managers ask it statically.)</summary>
    public static new bool IsDestroyed => IsStale(_instance);

    private static bool IsStale(T? cached)
        => cached == null || cached.IsDestroyed || !ReferenceEquals(cached.runtime, Runtime.Current);
}
