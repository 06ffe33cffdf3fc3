using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// Scene-wide lighting and fog that the renderer applies to every lit mesh, and the lists of renderers, lights and
/// cameras the host draws from. Components join the lists when attached and leave when destroyed; disabled or
/// inactive ones stay listed and are skipped at drawing time.
/// </summary>
public sealed partial class RenderSettings
{
    private readonly List<MeshRenderer> _renderers = new(512);
    private readonly List<Light> _lights = new(16);
    private readonly List<Camera> _cameras = new(4);

    public Color ambientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    public float fogStartDistance { get; set; } = 60f;

    public float fogEndDistance { get; set; } = 400f;

    public Color clearColor { get; set; } = new(0.45f, 0.62f, 0.85f);

    /// <summary>The light that acts as the sun; when unset, the first active directional light.</summary>
    public Light? sun { get; set; }

    /// <summary>Every mesh renderer alive, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Every light alive, in the order they were made.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Pictures waiting for the host to draw them, oldest first.</summary>
    public Queue<SnapshotRequest> Snapshots { get; } = new();

    /// <summary>Asks the host for a picture of an object tree (see <see cref="SnapshotRequest"/>).</summary>
    public SnapshotRequest RequestSnapshot(SnapshotRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Snapshots.Enqueue(request);
        return request;
    }

    /// <summary>Every camera alive, in the order they were made (those drawing into a texture among them).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one; never one that draws into a texture.</summary>
    public Camera? mainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (!c.isActiveAndEnabled || c.targetTexture != null)
                {
                    continue;
                }

                if (c.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>The sun if set and active, else the first active directional light, else null.</summary>
    public Light? FindSun()
    {
        if (sun != null && sun.isActiveAndEnabled)
        {
            return sun;
        }

        for (int i = 0; i < _lights.Count; i++)
        {
            if (_lights[i].type == LightType.Directional && _lights[i].isActiveAndEnabled)
            {
                return _lights[i];
            }
        }

        return null;
    }

    internal void Register(MeshRenderer r)
    {
        r.listIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Unregister(MeshRenderer r)
    {
        int i = r.listIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r)
        {
            return;
        }

        // Swap with the last one: a scene change removes thousands of renderers and must not be quadratic.
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i].listIndex = i;
        _renderers.RemoveAt(last);
        r.listIndex = -1;
    }

    internal void Register(Light l) => _lights.Add(l);

    internal void Unregister(Light l)
    {
        _lights.Remove(l);
        if (sun == l)
        {
            sun = null;
        }
    }

    internal void Register(Camera c) => _cameras.Add(c);

    internal void Unregister(Camera c) => _cameras.Remove(c);
}
