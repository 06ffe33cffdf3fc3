/*
 * Puts up to two full-screen pictures over the view at a crash, one of blood and one of a cracked
 * visor, and fades them out. Build adds the hidden widgets, Show picks one of each kind, and Step
 * must be called with the elapsed seconds for the fade to advance. Each kind has its own list,
 * active index and timer, so the two fade independently. HideAll ends both at once, as when a
 * continue brings the run back.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects;

namespace Lanesplit.Game.Hud.GameOver;

/// <summary>The full-screen pictures of a crash (blood, a cracked visor): one of each kind shown, then faded out.</summary>
public sealed class CrashOverlays
{
    /// <summary>
    /// Opacity at the start of a fade; CrashOverlayAlphaAt goes from here down to 0.
    /// </summary>
    public const float CrashOverlayAlpha = 0.8f;

    /// <summary>Seconds each kind takes to fade.</summary>
    public float maxBloodSplatterTime = 3f;
    public float maxGlassBreakerTime = 5f;

    /// <summary>
    /// Index into the list of its kind, or -1 while none is showing.
    /// </summary>
    public int activeBloodSplatterIndex = -1;
    public int activeGlassBreakerIndex = -1;
    public readonly List<Widget> bloodSplatters = [];
    public readonly List<Widget> glassBreakers = [];

    private float _bloodSplatterTimer;
    private float _glassBreakerTimer;

    /// <summary>Pictures drawn by the game once per runtime; one widget per variant, all hidden.</summary>
    public void Build(Runtime runtime, Widget root)
    {
        // Each kind is built only while its list is empty, so calling Build again adds no second
        // set.
        if (bloodSplatters.Count == 0)
        {
            for (int v = 0; v < OverlayImages.BloodVariants; v++)
            {
                // The picture is drawn before the sprite that refers to its path is created.
                OverlayImages.Blood(runtime, v);
                bloodSplatters.Add(HudWidgets.Hidden(FullScreen(root, "BloodSplatter" + v, OverlayImages.BloodPathOf(v))));
            }
        }

        if (glassBreakers.Count == 0)
        {
            for (int v = 0; v < OverlayImages.CrackVariants; v++)
            {
                OverlayImages.VisorCrack(runtime, v);
                glassBreakers.Add(HudWidgets.Hidden(FullScreen(root, "GlassBreaker" + v, OverlayImages.VisorCrackPathOf(v))));
            }
        }
    }

    /// <summary>The overlay's opacity after <paramref name="timer"/> seconds of a fade lasting <paramref name="fadeTime"/>.</summary>
    public static float CrashOverlayAlphaAt(float timer, float fadeTime)
        => CrashOverlayAlpha - (MathF.Min(fadeTime <= 0f ? 1f : timer / fadeTime, 1f) * CrashOverlayAlpha);

    /// <summary>A crash: a random picture of each kind (blood only when the player allows it).</summary>
    public void Show(RandomStream random)
    {
        if (Globals.showBloodEffects && bloodSplatters.Count > 0)
        {
            // The range is the list's count, as ShowOverlay uses the index unchecked. With blood
            // turned off this step is skipped, and a blood picture already showing keeps fading.
            activeBloodSplatterIndex = ShowOverlay(bloodSplatters, activeBloodSplatterIndex, random.Range(0, bloodSplatters.Count));
            _bloodSplatterTimer = 0f;
        }

        if (glassBreakers.Count > 0)
        {
            activeGlassBreakerIndex = ShowOverlay(glassBreakers, activeGlassBreakerIndex, random.Range(0, glassBreakers.Count));
            _glassBreakerTimer = 0f;
        }
    }

    public void Step(float deltaTime)
    {
        // The returned index is stored back, so a finished fade becomes -1 and later steps pass it
        // by.
        activeBloodSplatterIndex = FadeOverlay(bloodSplatters, activeBloodSplatterIndex, ref _bloodSplatterTimer, maxBloodSplatterTime, deltaTime);
        activeGlassBreakerIndex = FadeOverlay(glassBreakers, activeGlassBreakerIndex, ref _glassBreakerTimer, maxGlassBreakerTime, deltaTime);
    }

    /// <summary>
    /// The timers can stay as they are, because Show sets them to 0 before the next fade.
    /// </summary>
    public void HideAll()
    {
        Hide(bloodSplatters);
        Hide(glassBreakers);
        activeBloodSplatterIndex = -1;
        activeGlassBreakerIndex = -1;
    }

    private static Sprite FullScreen(Widget root, string name, string image)
        => root.AddChild(new Sprite(name, image) { size = new Vector2(1280f, 720f), color = Color.white });

    private static void Hide(List<Widget> overlays)
    {
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].alpha = 0f;
            overlays[i].visible = false;
        }
    }

    private static int ShowOverlay(List<Widget> overlays, int oldIndex, int index)
    {
        // A picture still fading from an earlier crash is hidden, so one of its kind shows at a
        // time. If the same one is drawn again it just returns to full strength.
        if (oldIndex >= 0 && oldIndex < overlays.Count && oldIndex != index)
        {
            overlays[oldIndex].visible = false;
        }

        var overlay = overlays[index];
        overlay.alpha = CrashOverlayAlpha;
        overlay.visible = true;
        return index;
    }

    private static int FadeOverlay(List<Widget> overlays, int index, ref float timer, float fadeTime, float deltaTime)
    {
        if (index < 0 || index >= overlays.Count)
        {
            return -1;
        }

        timer += deltaTime;
        var overlay = overlays[index];
        // A 3-second fade has 0.8 - 0.5 * 0.8 = 0.4 left after 1.5 seconds, and 0 from 3 seconds
        // on.
        overlay.alpha = CrashOverlayAlphaAt(timer, fadeTime);
        // With a fade time of 0 this is false on the first step, so the picture is hidden at once.
        if (timer < fadeTime)
        {
            return index;
        }

        overlay.visible = false;
        return -1;
    }
}
