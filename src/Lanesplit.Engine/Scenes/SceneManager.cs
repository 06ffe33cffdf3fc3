using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Scenes;

/// <summary>
/// Scenes by name. A load replaces the active scene at the end of the frame: every object not kept across
/// scene changes is destroyed, then the new scene's objects wake up in the order they were built.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? _pending;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        persistentScene = new Scene("DontDestroyOnLoad", persistent: true) { isLoaded = true };
        activeScene = new Scene("untitled") { isLoaded = true };
    }

    public Scene activeScene { get; private set; }

    public Scene persistentScene { get; }

    /// <summary>The scene under construction, if any; new objects made while its builder runs go there.</summary>
    internal Scene? buildingScene { get; private set; }

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    public event Action<Scene>? sceneLoaded;

    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the whole scene now; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        var op = Begin(name);
        while (op.steps != null && StepBuild(op))
        {
        }
    }

    /// <summary>Builds the scene one step a frame; it replaces the current one when built and allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => Begin(name);

    public bool IsLoading => _pending != null;

    private SceneLoadOperation Begin(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"No scene is registered under the name '{name}'.", nameof(name));
        }

        if (_pending != null)
        {
            // A newer request wins: the half-built scene is thrown away.
            DiscardStaging(_pending);
        }

        var op = new SceneLoadOperation(name) { staging = new Scene(name) };
        op.steps = builder(_runtime).GetEnumerator();
        _pending = op;
        return op;
    }

    /// <summary>Runs one builder step; false once the builder is finished.</summary>
    private bool StepBuild(SceneLoadOperation op)
    {
        if (op.built || op.steps == null)
        {
            return false;
        }

        var previous = buildingScene;
        buildingScene = op.staging;
        _runtime.BeginDeferAwake();
        bool more;
        try
        {
            more = op.steps.MoveNext();
            if (more)
            {
                op.progress = Math.Clamp(op.steps.Current, 0f, 0.999f);
            }
        }
        finally
        {
            _runtime.EndDeferAwake(flush: false);
            buildingScene = previous;
        }

        if (!more)
        {
            op.built = true;
            op.progress = 1f;
            op.steps.Dispose();
            op.steps = null;
        }

        return more;
    }

    /// <summary>Advances a background build by one step (called once a frame).</summary>
    internal void AdvanceBackground()
    {
        if (_pending != null && !_pending.built)
        {
            StepBuild(_pending);
        }
    }

    /// <summary>The frame's end: swaps in a built scene whose activation is allowed.</summary>
    internal void ActivatePending()
    {
        var op = _pending;
        if (op == null || !op.built || !op.allowSceneActivation || op.staging == null)
        {
            return;
        }

        _pending = null;
        var old = activeScene;
        for (int i = 0; i < old.objects.Count; i++)
        {
            _runtime.Destroy(old.objects[i]);
        }

        _runtime.ApplyDestroys();
        old.isLoaded = false;
        old.objects.Clear();

        activeScene = op.staging;
        activeScene.isLoaded = true;
        _runtime.WakeDeferred();
        op.isDone = true;
        _runtime.Log.Message($"scene '{activeScene.name}' loaded");
        sceneLoaded?.Invoke(activeScene);
    }

    private void DiscardStaging(SceneLoadOperation op)
    {
        if (op.staging != null)
        {
            for (int i = 0; i < op.staging.objects.Count; i++)
            {
                _runtime.Destroy(op.staging.objects[i]);
            }
        }

        op.steps?.Dispose();
        op.steps = null;
        _runtime.ApplyDestroys();
        _runtime.DropDeferredOf(op.staging);
    }
}
