using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Scenery;

/// <summary>
/// Keeps the location's silhouettes (<see cref="BackdropBuilder"/>) on the horizon round the eye, hazed by the fog's
/// colour and distance, so the land never ends in an empty band of sky. Drawn unlit after the other opaque meshes and
/// before the sky, so it only shades the pixels nothing nearer covers.
/// </summary>
public sealed class HorizonBackdrop : Behaviour
{
    /// <summary>After the land and props, before the sky (whose dome lies further out).</summary>
    public const int RenderQueue = 2440;

    /// <summary>The eye's usual height over the road: the ring stands on the road's level, not the eye's.</summary>
    private const float EyeHeight = 1.2f;

    private BackdropBuilder.Shape? _shape;
    private Color[] _colors = [];
    private Color _builtFog = new(-1f, -1f, -1f);
    private float _builtHaze = -1f;
    private float _hazeScale = 1f;

    public MeshRenderer? view { get; private set; }

    public static HorizonBackdrop Create(Runtime runtime, Location location, TimeOfDay timeOfDay, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("HorizonBackdrop", parent);
        go.layer = RenderLayers.Sky;
        var backdrop = go.AddComponent<HorizonBackdrop>();
        var shape = BackdropBuilder.Build(location, timeOfDay);
        backdrop._shape = shape;
        backdrop._colors = new Color[shape.colors.Length];

        // At night the fog is the dark itself: the land's outline still shows against the sky's faint glow.
        backdrop._hazeScale = timeOfDay == TimeOfDay.Night ? 0.6f : 1f;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.castShadows = false;
        renderer.receiveShadows = false;
        var material = new Material(ShaderNames.Unlit, "Backdrop") { renderQueue = RenderQueue };
        material.EnableKeyword(ShaderNames.NoFogKeyword);
        renderer.material = material;
        renderer.mesh = shape.mesh;
        backdrop.view = renderer;
        backdrop.Recolor(runtime.Render.fogColor, BackdropBuilder.HazeFor(runtime.Render.fogEndDistance) * backdrop._hazeScale);
        backdrop.Follow();
        return backdrop;
    }

    protected override void LateUpdate()
    {
        Follow();
        var render = runtime.Render;
        float haze = BackdropBuilder.HazeFor(render.fogEndDistance) * _hazeScale;
        if (render.fogColor != _builtFog || MathF.Abs(haze - _builtHaze) > 0.01f)
        {
            Recolor(render.fogColor, haze);
        }
    }

    private void Follow()
    {
        var eye = runtime.Render.mainCamera?.transform;
        if (eye != null)
        {
            var p = eye.position;
            transform.position = new Vector3(p.X, p.Y - EyeHeight, p.Z);
        }
    }

    private void Recolor(Color fog, float haze)
    {
        _builtFog = fog;
        _builtHaze = haze;
        if (_shape == null)
        {
            return;
        }

        BackdropBuilder.Tint(_shape, fog, haze, _colors);
        _shape.mesh.SetColors(_colors);
    }
}
