/*
 * Covers the text, unit and colour helpers of Utility with tables of inputs and expected results.
 * The helpers are called with plain values, so no game context is created; the one piece of
 * ambient state touched is the current culture, which its test puts back.
 */
using System.Globalization;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

public sealed class UtilityFormattingTests
{
    /// <summary>
    /// 3725 seconds are 1 × 3600 + 2 × 60 + 5, written 01:02:05. Hours do not roll over into days:
    /// 360000 / 3600 gives 100, so the field grows to three digits.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(60, "00:01:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    public void SecondsToStr_writes_hours_minutes_seconds(int totalSeconds, string expected)
    {
        Assert.Equal(expected, Utility.SecondsToStr(totalSeconds));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-12000, "-12,000")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void IntToStr_groups_thousands_the_same_in_every_locale(int value, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // These cultures separate or group digits differently (German uses dots, Hindi groups
            // as 12,34,567), so a helper that formatted with the current culture would fail.
            foreach (string culture in new[] { "en-US", "de-DE", "fr-FR", "hi-IN" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal(expected, Utility.IntToStr(value));
            }
        }
        finally
        {
            // A failed assert throws, so the restore sits in finally to keep the changed culture
            // from leaking out of the test.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(100f, 62.1371f)]
    [InlineData(0f, 0f)]
    [InlineData(-10f, -6.21371f)]
    public void Kilometres_turn_into_miles(float metric, float imperial)
    {
        Assert.Equal(imperial, Utility.KmhToMph(metric), 4);
        Assert.Equal(imperial, Utility.KmToMiles(metric), 4);
    }

    /// <summary>
    /// The tolerance has to scale with size: 1000 and 1000.0001 match, while near zero seven times
    /// float.Epsilon passes and nine times fails. One row differs in alpha alone, so alpha counts
    /// too.
    /// </summary>
    public static TheoryData<Color, Color, bool> ColourPairs => new()
    {
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(0.2f, 0.4f, 0.6f, 1f), true },
        { new Color(0.1f + 0.2f, 0f, 0f, 1f), new Color(0.3f, 0f, 0f, 1f), true },
        { new Color(1000f, 0f, 0f, 1f), new Color(1000.0001f, 0f, 0f, 1f), true },
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(0.2f, 0.4f, 0.601f, 1f), false },
        { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(0.2f, 0.4f, 0.6f, 0.5f), false },
        { new Color(0f, 0f, 0f, 0f), new Color(float.Epsilon * 7f, 0f, 0f, 0f), true },
        { new Color(0f, 0f, 0f, 0f), new Color(float.Epsilon * 9f, 0f, 0f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(ColourPairs))]
    public void Colours_compare_equal_up_to_float_rounding(Color a, Color b, bool expected)
    {
        Assert.Equal(expected, Utility.CompareColorEquality(a, b));
        // Swapping the arguments must not change the answer.
        Assert.Equal(expected, Utility.CompareColorEquality(b, a));
    }
}
