using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The screen's flash at a lightning strike: a bluish white that adds to the picture, in two flickers and a fade
/// over half a second. The weather finds it as its <see cref="IThunderFlash"/>.
/// </summary>
public sealed class LightningFlash : Behaviour, IThunderFlash
{
    /// <summary>Seconds a strike's flash lasts.</summary>
    public const float Duration = 0.55f;

    /// <summary>The brightest the flash adds: enough to light a night, not so much that the road washes out.</summary>
    public const float Peak = 0.42f;

    private static readonly Color FlashColor = new(0.8f, 0.86f, 1f);

    public ScreenOverlay? overlay;

    /// <summary>Seconds since the last strike began; at or past <see cref="Duration"/> the flash is over.</summary>
    public float elapsed = Duration;

    public static LightningFlash Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("LightningFlash", parent);
        var flash = go.AddComponent<LightningFlash>();
        flash.overlay = go.AddComponent<ScreenOverlay>();
        flash.overlay.blend = OverlayBlend.Additive;
        flash.overlay.sortOrder = 20;
        flash.overlay.color = FlashColor.WithAlpha(0f);
        return flash;
    }

    public void AnimateThunder() => elapsed = 0f;

    /// <summary>Strength of the flash <paramref name="t"/> seconds into a strike: a bright flicker, a dip, a second flicker, a fade.</summary>
    public static float Strength(float t)
    {
        if (t < 0f || t >= Duration)
        {
            return 0f;
        }

        if (t < 0.04f)
        {
            return t / 0.04f * Peak;
        }

        if (t < 0.11f)
        {
            return MathUtil.Lerp(Peak, 0.08f, (t - 0.04f) / 0.07f);
        }

        if (t < 0.16f)
        {
            return MathUtil.Lerp(0.08f, Peak * 0.7f, (t - 0.11f) / 0.05f);
        }

        return MathUtil.Lerp(Peak * 0.7f, 0f, (t - 0.16f) / (Duration - 0.16f));
    }

    protected override void Update()
    {
        if (overlay == null)
        {
            return;
        }

        if (elapsed < Duration)
        {
            elapsed += Time.deltaTime;
        }

        float a = Strength(elapsed);
        if (overlay.color.a != a)
        {
            overlay.color = FlashColor.WithAlpha(a);
        }
    }
}
