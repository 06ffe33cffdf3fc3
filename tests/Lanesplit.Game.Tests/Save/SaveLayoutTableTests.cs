using Lanesplit.Game.Save;
using Lanesplit.Game.Save.Layout;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>The table of saved values: one line a value, and what it loads when the store holds nothing or nonsense.</summary>
[Collection("GameState")]
public sealed class SaveLayoutTableTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Every key but two kinds whose in-memory start differs on purpose. Dates: "now" in memory until loaded,
    /// "today 03:00" from an empty store; both follow the clock. The game mode: a run started before any save is
    /// loaded (tools, tests) rides Endless, a first start's menu opens on Career.
    /// </summary>
    public static TheoryData<string> KeysWithAFixedStart()
    {
        var keys = new TheoryData<string>();
        foreach (SavedGroup group in SaveLayout.Groups)
        {
            foreach (SavedEntry entry in group.Entries)
            {
                if (entry is not SavedDate && entry.Key != SaveConstants.lastSelectedGameMode)
                {
                    keys.Add(entry.Key);
                }
            }
        }

        return keys;
    }

    [Fact]
    public void Every_fixed_key_of_the_test_table_is_declared_once_in_the_layout()
    {
        var declared = new List<string>();
        foreach (SavedGroup group in SaveLayout.Groups)
        {
            foreach (SavedEntry entry in group.Entries)
            {
                declared.Add(entry.Key);
            }
        }

        Assert.Equal(declared.Count, declared.Distinct().Count());
        foreach (var field in SavedFieldTable.All)
        {
            Assert.Contains(field.Key, declared);
        }
    }

    [Theory]
    [MemberData(nameof(KeysWithAFixedStart))]
    public void A_record_starts_the_process_with_the_value_a_first_start_loads(string key)
    {
        SavedEntry entry = Find(key);
        entry.Save();

        Assert.Equal(entry.DefaultText, SaveHelper.LoadString(key, "missing"));
    }

    [Theory]
    [InlineData(SaveConstants.level, 100000, 100000)]
    [InlineData(SaveConstants.level, 0, 1)]
    [InlineData(SaveConstants.level, -7, 1)]
    [InlineData(SaveConstants.totalCash, -10, 0)]
    [InlineData(SaveConstants.totalCash, int.MaxValue, int.MaxValue)]
    [InlineData(SaveConstants.lifetimePlayCount, int.MinValue, 0)]
    [InlineData(SaveConstants.experience, -1, 0)]
    [InlineData(SaveConstants.lifetimeCrashes, -3, 0)]
    public void A_stored_number_outside_its_range_loads_clamped_never_wrapped(string key, int stored, int loaded)
    {
        SaveHelper.SaveInt(key, stored);
        var entry = (SavedInt)Find(key);

        entry.Load();
        entry.Save();

        Assert.Equal(loaded, SaveHelper.LoadInt(key, loaded + 1));
    }

    [Theory]
    [InlineData(SaveConstants.lifetimeDistanceTraveled, "-5", 0f)]
    [InlineData(SaveConstants.starterKitTime, "-1", 0f)]
    [InlineData(SaveConstants.lifetimeMaxSpeed, "NaN", 0f)]
    [InlineData(SaveConstants.lifetimeWheelieTimer, "Infinity", 0f)]
    public void A_stored_time_or_distance_that_is_negative_or_not_finite_loads_in_range(string key, string stored, float loaded)
    {
        SaveHelper.SaveString(key, stored);
        var entry = (SavedFloat)Find(key);

        entry.Load();
        entry.Save();

        Assert.Equal(loaded, SaveHelper.LoadFloat(key, loaded + 1f));
    }

    private static SavedEntry Find(string key)
    {
        foreach (SavedGroup group in SaveLayout.Groups)
        {
            foreach (SavedEntry entry in group.Entries)
            {
                if (entry.Key == key)
                {
                    return entry;
                }
            }
        }

        throw new KeyNotFoundException(key);
    }
}
