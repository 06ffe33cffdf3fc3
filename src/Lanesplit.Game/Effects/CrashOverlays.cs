using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The crash's red vignette, flaring and fading over the view (the cracked visor and the blood are the HUD's, which
/// fades them on its own clock). It starts on its own when the player's bike crashes, or when something calls
/// <see cref="Play"/>; a second call for the same crash changes nothing.
/// </summary>
public sealed class CrashOverlays : Behaviour
{
    public const float VignettePeak = 0.85f;
    public const float VignetteSeconds = 1.8f;

    private static readonly Color VignetteColor = new(0.7f, 0.02f, 0.02f);

    public ScreenOverlay? vignette;

    /// <summary>The bike whose crashes are shown; the player's bike (tagged "Motor") when unset.</summary>
    public MotorMover? bike;

    /// <summary>Start by itself when the bike crashes (the HUD's call then finds the crash already shown).</summary>
    public bool playOnCrash = true;

    /// <summary>Real seconds since the crash began; the vignette's clock.</summary>
    public float sinceCrash = float.MaxValue;

    private const int LookEveryFrames = 30;

    private bool _wasCrashed;
    private long _nextLook;

    public static CrashOverlays Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("CrashOverlays", parent);
        var c = go.AddComponent<CrashOverlays>();
        c.vignette = Overlay(go, OverlayImages.Vignette(runtime), 10);
        return c;
    }

    /// <summary>Real seconds within which a second call is taken for the same crash.</summary>
    public const float SameCrashSeconds = 0.7f;

    /// <summary>Flares the vignette now, unless this crash already did.</summary>
    public void Play()
    {
        if (sinceCrash < SameCrashSeconds)
        {
            return;
        }

        sinceCrash = 0f;
    }

    /// <summary>The vignette's strength <paramref name="t"/> real seconds into a crash: a quick flare, then a slow fade.</summary>
    public static float VignetteStrength(float t)
    {
        if (t < 0f || t >= VignetteSeconds)
        {
            return 0f;
        }

        return t < 0.08f ? VignettePeak * (t / 0.08f) : VignettePeak * (1f - ((t - 0.08f) / (VignetteSeconds - 0.08f)));
    }

    protected override void Update()
    {
        if ((bike == null || bike.IsDestroyed) && Time.frameCount >= _nextLook)
        {
            // The bike comes a frame or two after the scene; look for it now and then, not every frame.
            _nextLook = Time.frameCount + LookEveryFrames;
            bike = runtime.FindWithTag(BikePartNames.MotorTag)?.GetComponent<MotorMover>();
        }

        bool crashed = bike != null && bike.isCrashed;
        if (playOnCrash && crashed && !_wasCrashed)
        {
            Play();
        }

        _wasCrashed = crashed;
        float dt = Time.unscaledDeltaTime;
        if (sinceCrash < VignetteSeconds)
        {
            sinceCrash += dt;
        }

        SetAlpha(vignette, VignetteColor, VignetteStrength(sinceCrash));
    }

    private static void SetAlpha(ScreenOverlay? overlay, Color tint, float alpha)
    {
        if (overlay != null && overlay.color.a != alpha)
        {
            overlay.color = tint.WithAlpha(alpha);
        }
    }

    private static ScreenOverlay Overlay(GameObject go, Texture texture, int order)
    {
        var child = go.runtime.CreateGameObject(texture.name, go.transform);
        var overlay = child.AddComponent<ScreenOverlay>();
        overlay.texture = texture;
        overlay.sortOrder = order;
        overlay.color = Color.white.WithAlpha(0f);
        return overlay;
    }
}
