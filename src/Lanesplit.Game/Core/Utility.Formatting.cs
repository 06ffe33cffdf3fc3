using System.Globalization;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

public static partial class Utility
{
    private const float MilesPerKilometre = 0.621371f;

    public static float KmhToMph(float kmh) => kmh * MilesPerKilometre;

    public static float KmToMiles(float km) => km * MilesPerKilometre;

    /// <summary>
    /// Whole numbers with thousands separators and at least one digit ("0", "1,234", "-12,000"). Always the
    /// invariant culture, so every player sees the same grouping whatever the machine's locale.
    /// </summary>
    public static string IntToStr(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", value);

    /// <summary>"hh:mm:ss" with at least two digits each; hours are not wrapped at a day.</summary>
    public static string SecondsToStr(int totalSeconds)
    {
        int hours = totalSeconds / 3600;
        int minutes = (totalSeconds / 60) - (hours * 60);
        int seconds = totalSeconds % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }

    /// <summary>Colours equal component by component up to float rounding.</summary>
    public static bool CompareColorEquality(Color a, Color b)
        => Approximately(a.r, b.r) && Approximately(a.g, b.g) && Approximately(a.b, b.b) && Approximately(a.a, b.a);

    /// <summary>Equal within a millionth of the larger magnitude, or within a few of the smallest floats near 0.</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
