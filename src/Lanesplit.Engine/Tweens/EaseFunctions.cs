/*
 * Turns a tween's linear progress into eased progress through closed-form curves chosen by
 * Evaluate. Tween.Advance passes in the progress of the current round and hands the result to
 * Apply, while Tween.Finish skips the curves and applies exactly 0 or 1. Inputs are not clamped in
 * general.
 */
namespace Lanesplit.Engine.Tweens;

/// <summary>The easing curves: each maps linear progress 0..1 to eased progress, starting at 0 and ending at 1.</summary>
public static class EaseFunctions
{
    private const float BackC1 = 1.70158f;
    private const float BackC2 = BackC1 * 1.525f;
    /// <summary>
    /// Being one more than BackC1 makes InBack end at exactly BackC3 - BackC1 = 1.
    /// </summary>
    private const float BackC3 = BackC1 + 1f;
    private const float ElasticC4 = 2f * MathF.PI / 3f;

    /// <summary>
    /// InOut curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. An
    /// ease without an arm runs linearly.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Pow2(-2f * t + 2f) / 2f),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Pow3(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Pow3(-2f * t + 2f) / 2f),
        Ease.InQuart => Pow2(t * t),
        Ease.OutQuart => 1f - Pow2(Pow2(1f - t)),
        Ease.InOutQuart => t < 0.5f ? 8f * Pow2(t * t) : 1f - (Pow2(Pow2(-2f * t + 2f)) / 2f),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InBack => (BackC3 * t * t * t) - (BackC1 * t * t),
        Ease.OutBack => 1f + (BackC3 * Pow3(t - 1f)) + (BackC1 * Pow2(t - 1f)),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => OutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
        _ => t,
    };

    private static float Pow2(float x) => x * x;

    private static float Pow3(float x) => x * x * x;

    private static float InOutExpo(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Both halves give 0.5 at the midpoint; the guards above are needed because the powers
        // only approach 0 and 1.
        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    private static float InOutBack(float t) => t < 0.5f
        ? Pow2(2f * t) * (((BackC2 + 1f) * 2f * t) - BackC2) / 2f
        : ((Pow2((2f * t) - 2f) * (((BackC2 + 1f) * ((t * 2f) - 2f)) + BackC2)) + 2f) / 2f;

    private static float InElastic(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // At 0 this would give about -0.0005, hence the early return.
        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticC4);
    }

    private static float OutElastic(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // At 1 this would give about 1.0005, hence the early return.
        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticC4)) + 1f;
    }

    /// <summary>
    /// Four parabolas that meet at height 1. Since n1 is d1 squared, the first reaches 1 at t =
    /// 1/d1; the second, centred on 1.5/d1, starts there at 0.25 + 0.75 = 1 and dips to 0.75
    /// between.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
