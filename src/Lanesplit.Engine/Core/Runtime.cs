/*
 * Ties one game's services, scenes and object lists together and gives the rest of the engine its
 * object operations. The constructor creates the services, then makes the new instance current for
 * its thread. Creation puts an object into a scene list straight away, while Instantiate holds
 * back component waking until the tree and its pose are ready. Destroy only marks and queues, or
 * files a due time, so the object outlives the call. Look-ups search the active scene first, then
 * the persistent one. Exceptions caught by Guard go to HandleException, which counts, logs and
 * perhaps rethrows them.
 */
using System.Numerics;
using System.Runtime.ExceptionServices;
using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Logging;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Prefs;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Resources;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.Scenes;
using Lanesplit.Engine.Tweens;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Core;

/// <summary>
/// One running game: its objects, clock, scenes, input, physics, routines and services. A host drives it with
/// <see cref="Tick"/>, one call a frame. The object lists change only at the frame's safe points, so a callback
/// may create, destroy or switch objects freely.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>
    /// One value per thread: another thread sees null here until it calls MakeCurrent or constructs
    /// a runtime itself.
    /// </summary>
    [ThreadStatic]
    private static Runtime? _current;

    private readonly List<Behaviour> _fixedList = new(128);
    private readonly List<Behaviour> _updateList = new(256);
    private readonly List<Behaviour> _lateList = new(64);
    private readonly List<Behaviour> _pendingRegister = new(64);
    private readonly List<Behaviour> _startQueue = new(64);
    private readonly List<Behaviour> _awakeQueue = new(64);
    private readonly List<GameObject> _destroyQueue = new(64);
    private readonly List<(GameObject obj, double at)> _timedDestroys = new(16);
    private double _accumulator;
    private int _deferDepth;
    private bool _needsSweep;

    public Runtime(int seed = 1, IPreferenceStore? prefs = null, AudioMixer? audio = null)
    {
        Time = new TimeState();
        Input = new InputState();
        Log = new EngineLog();
        Random = new RandomStreams(seed);
        Resources = new ResourceRegistry();
        Prefs = prefs ?? new MemoryPreferenceStore();
        Audio = audio ?? new AudioMixer();
        Render = new RenderSettings();
        Screen = new ScreenState();
        App = new AppSettings();
        // From here on the services receive this runtime while it is still being built. A
        // constructor that reads a property assigned further down would get null, so the order
        // matters.
        Physics = new PhysicsWorld(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        UI = new UiSystem(this);
        // Replaces any runtime that was current on this thread; call MakeCurrent on the other one
        // to switch back.
        MakeCurrent();
    }

    /// <summary>The runtime of this thread's host, for the game's static look-ups.</summary>
    public static Runtime? Current => _current;

    public TimeState Time { get; }

    public InputState Input { get; }

    public EngineLog Log { get; }

    public RandomStreams Random { get; }

    public ResourceRegistry Resources { get; }

    public IPreferenceStore Prefs { get; set; }

    public AudioMixer Audio { get; }

    public RenderSettings Render { get; }

    public ScreenState Screen { get; }

    public AppSettings App { get; }

    public PhysicsWorld Physics { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public TweenRunner Tweens { get; }

    public UiSystem UI { get; }

    /// <summary>When true (tests), an exception in a callback is rethrown; otherwise it is logged and play goes on.</summary>
    public bool ThrowExceptions { get; set; }

    /// <summary>
    /// Rises before the rethrow decision, so it also counts exceptions that leave through
    /// ThrowExceptions.
    /// </summary>
    public int ExceptionCount { get; private set; }

    /// <summary>
    /// Counts entries in the three phase lists; behaviours waiting in _pendingRegister are not
    /// included.
    /// </summary>
    public int BehaviourCount => _updateList.Count + _fixedList.Count + _lateList.Count;

    internal bool IsDeferringAwake => _deferDepth > 0 || Scenes.buildingScene != null;

    public void MakeCurrent() => _current = this;

    // ---- objects ------------------------------------------------------------------------------------

    public GameObject CreateGameObject(string name, Transform? parent = null)
    {
        // The parent's scene wins even during a scene build: a child of a persistent object joins
        // the persistent scene. Without a parent, the scene being built comes before the active
        // one.
        var scene = parent?.gameObject.scene ?? Scenes.buildingScene ?? Scenes.activeScene;
        var go = new GameObject(this, name, scene);
        scene.objects.Add(go);
        if (parent != null)
        {
            // Keeps the local values, so the new object sits relative to its parent instead of
            // holding its place in the world.
            go.transform.SetParent(parent, worldPositionStays: false);
        }

        return go;
    }

    /// <summary>Builds a prefab's tree; its components wake once the whole tree exists.</summary>
    public GameObject Instantiate(Prefab prefab, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        BeginDeferAwake();
        GameObject go;
        try
        {
            go = prefab.build(this);
            go.sourcePrefab = prefab;
            // The parent comes before the pose because position and rotation are world values,
            // converted through the parent. With an unrotated, unscaled parent at x = 10, a
            // position of x = 12 is stored as local 2; parenting afterwards would leave it at x =
            // 22.
            if (parent != null)
            {
                go.transform.SetParent(parent, worldPositionStays: false);
            }

            if (position is Vector3 p)
            {
                go.transform.position = p;
            }

            if (rotation is Quaternion r)
            {
                go.transform.rotation = r;
            }
        }
        finally
        {
            // Runs even when the build throws, so that the deferral opened above is always closed
            // and later objects are not held back. Coming after the pose is set, it lets
            // components wake with their final parent and place.
            EndDeferAwake(flush: true);
        }

        return go;
    }

    /// <summary>Builds a registered prefab by its resource path; null when no prefab is there.</summary>
    public GameObject? Instantiate(string prefabPath, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        var prefab = Resources.Load<Prefab>(prefabPath);
        // A missing prefab returns null here, before the other overload would throw for it.
        return prefab == null ? null : Instantiate(prefab, position, rotation, parent);
    }

    /// <summary>Destroys the object and its children at the next safe point of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        // The flag keeps an object from entering the queue twice, so repeated calls in one frame
        // are harmless.
        if (go == null || go.IsDestroyed || go.destroyQueued)
        {
            return;
        }

        go.destroyQueued = true;
        _destroyQueue.Add(go);
    }

    public void Destroy(GameObject? go, float delaySeconds)
    {
        if (go == null)
        {
            return;
        }

        if (delaySeconds <= 0f)
        {
            Destroy(go);
        }
        else
        {
            // The due time is in scaled game time: at time 12.5 a delay of 2 is due at 14.5, later
            // in real time when the game runs slowly. Repeated calls add repeated entries.
            _timedDestroys.Add((go, Time.time + delaySeconds));
        }
    }

    /// <summary>Keeps the object (its whole tree) across scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        // Works on the root, so passing a child moves its whole tree.
        var root = go.transform.root.gameObject;
        if (root.scene.isPersistent)
        {
            return;
        }

        // The scene lists and the objects' own scene must change together; otherwise look-ups
        // through the lists would disagree with what the objects report.
        root.scene.objects.Remove(root);
        Scenes.persistentScene.objects.Add(root);
        root.SetSceneRecursive(Scenes.persistentScene);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // The null typed as T lets the compiler infer the helper's type argument.
        var found = FindIn(Scenes.activeScene, includeInactive, default(T));
        return found ?? FindIn(Scenes.persistentScene, includeInactive, default(T));
    }

    /// <summary>
    /// Adds to the caller's list, with matches from the active scene ahead of persistent ones.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        CollectIn(Scenes.activeScene, results, includeInactive);
        CollectIn(Scenes.persistentScene, results, includeInactive);
    }

    public GameObject? FindWithTag(string tag)
    {
        return FindTagIn(Scenes.activeScene, tag) ?? FindTagIn(Scenes.persistentScene, tag);
    }

    /// <summary>Finds an active object by name anywhere in the loaded scenes.</summary>
    public GameObject? Find(string name)
    {
        return FindNameIn(Scenes.activeScene, name) ?? FindNameIn(Scenes.persistentScene, name);
    }

    /// <summary>
    /// Counts whole trees from the list entries, so the lists must hold roots; a listed child would
    /// be counted again under its parent.
    /// </summary>
    public int CountObjects()
    {
        int n = 0;
        for (int i = 0; i < Scenes.activeScene.objects.Count; i++)
        {
            n += CountTree(Scenes.activeScene.objects[i].transform);
        }

        for (int i = 0; i < Scenes.persistentScene.objects.Count; i++)
        {
            n += CountTree(Scenes.persistentScene.objects[i].transform);
        }

        return n;
    }

    public void FindObjectsWithTag(string tag, List<GameObject> results)
    {
        CollectTag(Scenes.activeScene, tag, results);
        CollectTag(Scenes.persistentScene, tag, results);
    }

    // ---- exceptions ------------------------------------------------------------------------------

    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception ex)
        {
            HandleException(ex, b);
        }
    }

    internal void HandleException(Exception ex, Behaviour? where)
    {
        ExceptionCount++;
        // A destroyed behaviour is named by its type alone, so its gameObject is not touched. A
        // live one reads like "Car.Engine".
        string owner = where == null ? "?" : where.IsDestroyed ? where.GetType().Name : where.gameObject.name + "." + where.GetType().Name;
        Log.Error($"{owner}: {ex.GetType().Name}: {ex.Message}");
        if (ThrowExceptions)
        {
            // Rethrows with the stack trace of the callback that failed, which "throw ex" would
            // replace with this line's.
            ExceptionDispatchInfo.Capture(ex).Throw();
        }
    }
}
