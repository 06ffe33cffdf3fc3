namespace Lanesplit.Engine.Audio;

/// <summary>
/// Balance pan: the centre plays at full level on both sides (so a clip at volume 1 sounds as loud as it was made),
/// and panning turns the far side down along a cosine to silence at ±1.
/// </summary>
internal static class PanLaw
{
    public static void Gains(float pan, out float left, out float right)
    {
        left = pan > 0f ? MathF.Cos(pan * MathF.PI * 0.5f) : 1f;
        right = pan < 0f ? MathF.Cos(-pan * MathF.PI * 0.5f) : 1f;
    }
}
