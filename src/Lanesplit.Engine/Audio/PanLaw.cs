namespace Lanesplit.Engine.Audio;

/// <summary>
/// Constant-power pan, scaled so the centre plays at full level on both sides (a clip at volume 1 sounds as loud as
/// it was made): the two gains are √2·cos and √2·sin of a quarter turn across the pan, so the power stays the same
/// wherever the sound sits.
/// </summary>
internal static class PanLaw
{
    private const float CentreCompensation = 1.41421356f;

    public static void Gains(float pan, out float left, out float right)
    {
        if (pan == 0f || float.IsNaN(pan))
        {
            left = 1f;
            right = 1f;
            return;
        }

        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        (float sin, float cos) = MathF.SinCos(angle);
        left = Math.Max(0f, cos * CentreCompensation);
        right = Math.Max(0f, sin * CentreCompensation);
    }
}
