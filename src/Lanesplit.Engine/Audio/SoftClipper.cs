namespace Lanesplit.Engine.Audio;

/// <summary>
/// Keeps the sum of many voices inside -1..1. Below the knee a sample passes unchanged, so ordinary levels are
/// untouched; above it the curve bends smoothly towards full scale instead of wrapping or hard clipping.
/// </summary>
internal static class SoftClipper
{
    public const float Knee = 0.8f;
    private const float Headroom = 1f - Knee;

    public static float Apply(float x)
    {
        if (float.IsNaN(x))
        {
            return 0f;
        }

        float magnitude = Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }

        float shaped = Knee + (Headroom * MathF.Tanh((magnitude - Knee) / Headroom));
        shaped = Math.Min(shaped, 1f);
        return x < 0f ? -shaped : shaped;
    }
}
