/*
 * Checks the rest period after a chase and the stored entry behind it. SetTimePoliceMode writes
 * the ride's time to the preferences, ReadStored reads it back, UnlockTime works out when the
 * chase opens, and IsLocked and CountDownText compare that with a given now. The tests pass each
 * time in explicitly, so no real clock is involved, and they keep the preference store at hand to
 * read or damage the raw entry.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Rules;

/// <summary>The police chase rests an hour after a ride, unless the date has changed.</summary>
[Collection("GameState")]
public sealed class PoliceModeResetTests : IDisposable
{
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly GameTestContext _ctx;

    public PoliceModeResetTests()
    {
        _ctx = new GameTestContext(_prefs);
    }

    public void Dispose() => _ctx.Dispose();

    /// <summary>
    /// Local time matters because the date change is judged by the calendar day.
    /// </summary>
    private static DateTime At(int day, int hour, int minute, int second = 0) => new(2025, 3, day, hour, minute, second, DateTimeKind.Local);

    /// <summary>
    /// The hour's end is already open: a ride at 15:10 is locked at 16:09 with one minute left and
    /// free at 16:10. A ride at 23:40 still shows 41 minutes at 23:59, yet is open at 00:10 after
    /// only half an hour, because the day has changed.
    /// </summary>
    [Theory]
    [InlineData(14, 15, 10, 14, 15, 11, true, "00:59:00")]
    [InlineData(14, 15, 10, 14, 16, 9, true, "00:01:00")]
    [InlineData(14, 15, 10, 14, 16, 10, false, "00:00:00")]
    [InlineData(14, 15, 10, 14, 17, 0, false, "00:00:00")]
    [InlineData(14, 23, 40, 14, 23, 59, true, "00:41:00")]
    [InlineData(14, 23, 40, 15, 0, 10, false, "00:00:00")]
    public void ThePoliceChaseIsLockedForAnHourAfterARideUnlessTheDateChanged(int rideDay, int rideHour, int rideMinute, int day, int hour, int minute, bool locked, string countDown)
    {
        PoliceModeReset.SetTimePoliceMode(At(rideDay, rideHour, rideMinute));
        var now = At(day, hour, minute);
        var unlock = PoliceModeReset.UnlockTime(PoliceModeReset.ReadStored(now), now);
        Assert.Equal(locked, PoliceModeReset.IsLocked(unlock, now));
        if (locked)
        {
            Assert.Equal(countDown, PoliceModeReset.CountDownText(unlock, now));
        }
    }

    [Fact]
    public void TheEntryIsAJsonObjectWithAnIsoTimeAndItsOffset()
    {
        var ride = At(14, 15, 10, 30);
        PoliceModeReset.SetTimePoliceMode(ride);
        string json = _prefs.GetString(PlainEntries.timeResetPolice, string.Empty);
        Assert.StartsWith("{\"timeReset\":\"2025-03-14T15:10:30", json);
        // The offset depends on the machine's time zone, so only its shape is checked.
        Assert.Matches("[+-][0-9]{2}:[0-9]{2}\"}$", json);
        Assert.True(PoliceModeReset.TryParse(json, out var back));
        Assert.Equal(ride, back);
    }

    /// <summary>
    /// The empty case writes nothing and stands for a missing entry. The others cover broken text,
    /// a wrong value type and a wrong root; reading them must not throw, and the chase stays open.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"timeReset\":42}")]
    [InlineData("[1,2]")]
    public void AMissingOrDamagedEntryLeavesTheChaseOpen(string stored)
    {
        if (stored.Length > 0)
        {
            _prefs.SetString(PlainEntries.timeResetPolice, stored);
        }

        var now = At(14, 15, 0);
        var unlock = PoliceModeReset.UnlockTime(PoliceModeReset.ReadStored(now), now);
        Assert.False(PoliceModeReset.IsLocked(unlock, now));
    }
}
