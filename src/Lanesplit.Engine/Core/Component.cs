namespace Lanesplit.Engine.Core;

/// <summary>Anything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform transform => gameObject.transform;

    public Runtime runtime => gameObject.runtime;

    public string tag => gameObject.tag;

    public string name => gameObject.name;

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        => gameObject.GetComponentsInChildren(results, includeInactive);

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Called by the object once the component is attached, before any callback.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the object's active-in-hierarchy state or the component's enabled state changes.</summary>
    internal virtual void OnActivationChanged()
    {
    }

    /// <summary>Called once when the object is torn down.</summary>
    internal virtual void OnTornDown()
    {
    }
}
