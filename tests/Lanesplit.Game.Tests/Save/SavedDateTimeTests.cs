/*
 * Checks how SaveHelper keeps a DateTime: as the decimal text of a 64-bit number laid out like
 * DateTime.ToBinary, with ticks in the low 62 bits and the kind in the top two. Round trips come
 * first, then the stored bits, then text that must give the default.
 */
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

[Collection("GameState")]
public sealed class SavedDateTimeTests : IDisposable
{
    private const string Key = "blgsyr6666";

    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The second moment is one tick short of 2032, so rounding to milliseconds would show.
    /// </summary>
    public static TheoryData<DateTime> Moments => new()
    {
        new DateTime(2025, 3, 14, 3, 0, 0, DateTimeKind.Local),
        new DateTime(2031, 12, 31, 23, 59, 59, 999, DateTimeKind.Local).AddTicks(9999),
        new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Utc),
        new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Unspecified),
        new DateTime(1, 1, 2, 0, 0, 0, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Date_times_round_trip_with_their_kind(DateTime moment)
    {
        SaveHelper.SaveDateTime(Key, moment);

        DateTime loaded = SaveHelper.LoadDateTime(Key, default);

        Assert.Equal(moment, loaded);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(moment.Kind, loaded.Kind);
    }

    [Fact]
    public void A_local_time_is_stored_as_its_utc_instant_with_the_local_bit_so_its_text_is_negative()
    {
        var local = new DateTime(2025, 3, 14, 3, 0, 0, DateTimeKind.Local);

        SaveHelper.SaveDateTime(Key, local);
        string text = SaveHelper.LoadString(Key, "");

        Assert.StartsWith("-", text, StringComparison.Ordinal);
        long binary = long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        // The mask clears the two kind bits and leaves the UTC ticks.
        Assert.Equal(local.ToUniversalTime().Ticks, binary & 0x3FFF_FFFF_FFFF_FFFF);
    }

    [Fact]
    public void A_utc_time_is_its_ticks_with_bit_62()
    {
        var utc = new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Utc);

        SaveHelper.SaveDateTime(Key, utc);

        Assert.Equal(
            (utc.Ticks | (1L << 62)).ToString(System.Globalization.CultureInfo.InvariantCulture),
            SaveHelper.LoadString(Key, ""));
    }

    /// <summary>
    /// The last three are numbers out of range: one too large for a long, then 2^62 - 1, which is
    /// far above the highest tick count, then exactly one tick past DateTime.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]
    [InlineData("3155378976000000000")]
    public void Text_that_is_no_date_time_loads_the_default(string stored)
    {
        var fallback = new DateTime(2020, 1, 1, 3, 0, 0, DateTimeKind.Local);
        SaveHelper.SaveString(Key, stored);

        Assert.Equal(fallback, SaveHelper.LoadDateTime(Key, fallback));
    }
}
