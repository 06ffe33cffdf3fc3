/*
 * Keeps a scene node's components and two activity flags: what was asked for (_activeSelf) and the
 * cached result with the ancestors counted in (_activeInHierarchy). SetActive and OnParentChanged
 * both lead to RefreshHierarchyActive, which updates the cache from the top down and tells the
 * components. scene.objects lists root objects, so OnParentChanged moves the object in or out of
 * it as it loses or gains a parent. Component lookups pass over destroyed components, and those
 * into children go depth first.
 */
using Lanesplit.Engine.Scenes;

namespace Lanesplit.Engine.Core;

/// <summary>A node of the scene: a name, a tag, a transform and a list of components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Shared by all runtimes in the process; ids start at 1, and Interlocked keeps them distinct
    /// across threads.
    /// </summary>
    private static int _nextId;
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(Runtime runtime, string name, Scene scene)
    {
        this.runtime = runtime;
        this.name = name;
        this.scene = scene;
        id = Interlocked.Increment(ref _nextId);
        transform = new Transform();
        transform.Attach(this);
        // The transform is the first component and gets no OnAttached call. The constructor does
        // not enter the object in scene.objects.
        _components.Add(transform);
        _activeInHierarchy = true;
    }

    public Runtime runtime { get; }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public int id { get; }

    public Transform transform { get; }

    public Scene scene { get; internal set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool destroyQueued;

    /// <summary>The prefab this object was instantiated from, if any.</summary>
    public Resources.Prefab? sourcePrefab { get; internal set; }

    public IReadOnlyList<Component> components => _components;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{name}'.");
        }

        var c = new T();
        c.Attach(this);
        // Attached and listed before OnAttached, because a behaviour's Awake and OnEnable can run
        // inside that call and may use gameObject or look this component up.
        _components.Add(c);
        c.OnAttached();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to results without clearing it, so a caller reusing a list must empty it first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has only inactive descendants, so the whole branch can be skipped.
        // Object activity is what counts: a behaviour with enabled false is still found.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].gameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores whether objects are active.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Switches the object on or off; callbacks of it and its children run at once.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Under an inactive parent this only records the wish: the hierarchy state stays false, no
        // callback runs, and the value takes effect once the parent is switched on.
        _activeSelf = value;
        RefreshHierarchyActive();
    }

    public override string ToString() => name;

    /// <summary>
    /// Expects the transform to hold its new parent already; wasActive and oldParent describe the
    /// state before the move.
    /// </summary>
    internal void OnParentChanged(bool wasActive, Transform? oldParent)
    {
        var newParent = transform.parent;
        if (oldParent == null && newParent != null)
        {
            // Must come before SetSceneRecursive, while scene still names the one whose root list
            // holds this object.
            scene.objects.Remove(this);
        }

        var root = transform.root.gameObject;
        if (root != this)
        {
            SetSceneRecursive(root.scene);
        }
        else if (oldParent != null)
        {
            scene.objects.Add(this);
        }

        runtime.Physics.MarkStructureChanged();

        if (wasActive != ComputeActiveInHierarchy())
        {
            RefreshHierarchyActive();
        }
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// Covers this object's own components; the runtime's teardown has dealt with the children by
    /// then.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].IsDestroyed = true;
        }
    }

    internal void SetSceneRecursive(Scene s)
    {
        scene = s;
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].gameObject.SetSceneRecursive(s);
        }
    }

    private bool ComputeActiveInHierarchy()
        => _activeSelf && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);

    private void RefreshHierarchyActive()
    {
        bool now = ComputeActiveInHierarchy();
        // Above a child, this state is all that counts, so if it is unchanged the subtree is too.
        // A child with _activeSelf false under a parent being switched on stops here.
        if (now == _activeInHierarchy)
        {
            return;
        }

        // Stored before the loops: components read it in RefreshState, and each child computes its
        // own state from it.
        _activeInHierarchy = now;

        // Components of this object first, then the children, as a player of the scene would expect.
        for (int i = 0; i < _components.Count; i++)
        {
            if (!_components[i].IsDestroyed)
            {
                _components[i].OnActivationChanged();
            }
        }

        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].gameObject.RefreshHierarchyActive();
        }
    }
}
