using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects;

/// <summary>
/// Thin bright streaks rushing past the edges of the view once the eye moves fast, fading in from
/// <see cref="StartKmh"/> to full at <see cref="FullKmh"/>. The speed is the eye's own, measured from its movement,
/// so the streaks need nothing from the bike. Off (drawn not at all) below the threshold, and with reduced motion.
/// </summary>
public sealed class SpeedStreaks : Behaviour
{
    public const int Count = 20;
    public const float StartKmh = 120f;
    public const float FullKmh = 220f;

    /// <summary>Streaks live between these distances ahead of the eye, moving back past it.</summary>
    private const float Near = 0.6f;
    private const float Far = 14f;

    private readonly Transform[] _streaks = new Transform[Count];
    private readonly MeshRenderer[] _renderers = new MeshRenderer[Count];
    private readonly Vector2[] _edge = new Vector2[Count];
    private readonly RandomStream _cosmetic = new(4242);
    private Material? _material;
    private Vector3 _lastEye;
    private bool _hasLastEye;

    /// <summary>The eye's smoothed speed in km/h.</summary>
    public float speedKmh { get; private set; }

    /// <summary>How strongly the streaks show, 0 (off) to 1.</summary>
    public float strength { get; private set; }

    public static float StrengthAt(float kmh) => MathUtil.Clamp01((kmh - StartKmh) / (FullKmh - StartKmh));

    public static SpeedStreaks Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("SpeedStreaks", parent);
        var streaks = go.AddComponent<SpeedStreaks>();
        var material = new Material(ShaderNames.Unlit, "SpeedStreak") { color = new Color(0.9f, 0.95f, 1f, 0f), transparent = true };
        material.EnableKeyword(ShaderNames.AdditiveKeyword);
        material.EnableKeyword(ShaderNames.NoFogKeyword);
        streaks._material = material;
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.01f, 0.01f, 1f)).ToMesh("SpeedStreak");
        for (int i = 0; i < Count; i++)
        {
            var child = runtime.CreateGameObject("streak", go.transform);
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.material = material;
            renderer.castShadows = false;
            renderer.enabled = false;
            streaks._streaks[i] = child.transform;
            streaks._renderers[i] = renderer;
            streaks.Respawn(i, streaks._cosmetic.Range(Near, Far));
        }

        return streaks;
    }

    protected override void LateUpdate()
    {
        var camera = runtime.Render.mainCamera;
        float dt = Time.deltaTime;
        if (camera == null || dt <= 0f || !runtime.App.isDrawn)
        {
            return;
        }

        var eye = camera.transform;
        var position = eye.position;
        if (_hasLastEye)
        {
            // A jump of the eye (a restart, a cut to another view) reads as no speed, not as a blur of streaks.
            float kmh = MathF.Abs(position.Z - _lastEye.Z) / dt * 3.6f;
            speedKmh += ((kmh > 450f ? 0f : kmh) - speedKmh) * MathF.Min(1f, 4f * dt);
        }

        _lastEye = position;
        _hasLastEye = true;
        transform.position = position;
        transform.rotation = eye.rotation;

        strength = DesktopSettings.reducedMotion ? 0f : StrengthAt(speedKmh);
        bool shown = strength > 0.01f;
        if (_material != null)
        {
            _material.color = new Color(0.9f, 0.95f, 1f, 0.55f * strength);
        }

        float step = speedKmh / 3.6f * 1.3f * dt;
        float tanHalf = MathF.Tan(camera.fieldOfView * 0.5f * MathUtil.Deg2Rad);
        for (int i = 0; i < Count; i++)
        {
            var local = _streaks[i].localPosition;
            float z = local.Z - step;
            if (z < Near)
            {
                Respawn(i, Far);
                z = _streaks[i].localPosition.Z;
            }

            // Kept on the picture's edge band at its depth: the streaks frame the view, the road ahead stays clear.
            float halfHeight = z * tanHalf, halfWidth = halfHeight * 1.78f;
            _streaks[i].localPosition = new Vector3(_edge[i].X * halfWidth, _edge[i].Y * halfHeight, z);
            _streaks[i].localScale = new Vector3(1f, 1f, 1.5f + (4f * strength));
            _renderers[i].enabled = shown;
        }
    }

    /// <summary>A new streak at depth <paramref name="z"/>, on a point of the picture's edge band (x, y as fractions of its half size).</summary>
    private void Respawn(int i, float z)
    {
        float along = _cosmetic.Range(-1f, 1f);
        float across = _cosmetic.Range(0.78f, 0.98f);
        _edge[i] = _cosmetic.value < 0.7f
            ? new Vector2(_cosmetic.value < 0.5f ? -across : across, along * 0.8f)
            : new Vector2(along * 0.9f, _cosmetic.value < 0.5f ? -across : across);
        _streaks[i].localPosition = new Vector3(0f, 0f, z);
    }
}
