namespace Lanesplit.Engine.Audio;

/// <summary>Input guards shared by the mixer's setters: a bad value from game code becomes silence or a limit, never a NaN in the mix.</summary>
internal static class AudioGain
{
    public static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    public static float ClampPan(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    public const float MinPitch = 0.01f;
    public const float MaxPitch = 16f;

    public static float ClampPitch(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
}
