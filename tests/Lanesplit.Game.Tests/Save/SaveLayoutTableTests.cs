/*
 * Walks the groups and entries of SaveLayout and holds each entry's start value, default and load
 * rules against one another. Values are compared as stored text: StoredText saves the field and
 * reads the text back, and FirstStartText does the same after a load from an emptied store, so one
 * theory serves ints, floats, bools and enumerations without naming their fields. The theory keys
 * come from the layout itself, so a new entry is covered at once, but a new kind of entry may need
 * its own case in LoadAnotherValue.
 */
using System.Globalization;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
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
    /// Every key but the few whose line gives the process its own start value (checked by name below): dates are
    /// "now" until loaded and "today 03:00" from an empty store, a run started before any load rides Endless while a
    /// first start's menu opens on Career, and the graphics level is Medium until the screen's is loaded.
    /// </summary>
    public static TheoryData<string> KeysWithAFixedStart()
    {
        var keys = new TheoryData<string>();
        foreach (SavedGroup group in SaveLayout.Groups)
        {
            foreach (SavedEntry entry in group.Entries)
            {
                // An entry with this flag drops out of both theories, so the test further down
                // pins the exact list of flagged keys.
                if (!entry.StartsApartFromDefault)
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

        // Two entries with one key would overwrite each other's value in the store. The loop below
        // checks one direction only: the layout may hold keys that the test table lacks.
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

        // The arguments run from left to right. FirstStartText puts the field back before it
        // returns, so StoredText still sees the value the process started with.
        Assert.Equal(FirstStartText(entry), StoredText(entry));
    }

    [Theory]
    [MemberData(nameof(KeysWithAFixedStart))]
    public void Resetting_the_records_after_a_value_changed_gives_it_what_a_first_start_loads(string key)
    {
        SavedEntry entry = Find(key);
        string firstStart = FirstStartText(entry);
        LoadAnotherValue(entry, firstStart);
        // Guards the test itself: if the value had not changed, the reset below would prove
        // nothing.
        Assert.NotEqual(firstStart, StoredText(entry));

        GameRecords.ResetAllToDefaults();

        Assert.Equal(firstStart, StoredText(entry));
    }

    [Fact]
    public void Only_the_dates_the_last_game_mode_and_the_graphics_level_start_apart_from_their_default()
    {
        var apart = new List<string>();
        foreach (SavedGroup group in SaveLayout.Groups)
        {
            foreach (SavedEntry entry in group.Entries)
            {
                if (entry.StartsApartFromDefault)
                {
                    apart.Add(entry.Key);
                }
            }
        }

        // Both sides are sorted, so the order of the layout does not matter. A newly flagged entry
        // has to be added to this list.
        Assert.Equal(
            new[] { SaveConstants.graphics, SaveConstants.lastSelectedGameMode, SaveConstants.nextDailyBonusTime, SaveConstants.timeForNextDailyVideoAward }.Order(),
            apart.Order());
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
        Assert.Equal(GameTestContext.FixedNow, PlayerStats.nextDailyBonusTime);
        Assert.Equal(GameTestContext.FixedNow, PlayerStats.timeForNextDailyVideoAward);
    }

    /// <summary>
    /// The level has a lower bound of 1, so 0 and -7 both load as 1; the other keys stop at 0, even
    /// from int.MinValue. Numbers in range, such as 100000, pass unchanged.
    /// </summary>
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

        entry.Load(SaveLayout.Store);
        // Saving the field again puts the value it took into the store, where it can be read by
        // key without knowing which field it is.
        entry.Save(SaveLayout.Store);

        // The default must differ from the expected number. For int.MaxValue the sum wraps to
        // int.MinValue in C#'s default unchecked arithmetic, which still differs.
        Assert.Equal(loaded, SaveHelper.LoadInt(key, loaded + 1));
    }

    [Theory]
    [InlineData(SaveConstants.lifetimeDistanceTraveled, "-5", 0f)]
    [InlineData(SaveConstants.starterKitTime, "-1", 0f)]
    [InlineData(SaveConstants.lifetimeMaxSpeed, "NaN", 0f)]
    [InlineData(SaveConstants.lifetimeWheelieTimer, "Infinity", 0f)]
    public void A_stored_time_or_distance_that_is_negative_or_not_finite_loads_in_range(string key, string stored, float loaded)
    {
        // Written as text, so the words NaN and Infinity reach the load just as they stand in the
        // row.
        SaveHelper.SaveString(key, stored);
        var entry = (SavedFloat)Find(key);

        entry.Load(SaveLayout.Store);
        entry.Save(SaveLayout.Store);

        Assert.Equal(loaded, SaveHelper.LoadFloat(key, loaded + 1f));
    }

    /// <summary>The field's value as the save writes it.</summary>
    private static string StoredText(SavedEntry entry)
    {
        // Reading has a side effect: the entry's stored value is overwritten by what the field
        // holds now.
        entry.Save(SaveLayout.Store);
        return SaveHelper.LoadString(entry.Key, "missing");
    }

    /// <summary>What the entry loads from an empty store, as the save writes it; the field is put back afterwards.</summary>
    private static string FirstStartText(SavedEntry entry)
    {
        // Kept as text, because the next step wipes the whole store, not just this entry, and the
        // load after it replaces the field's value.
        string before = StoredText(entry);
        SaveHelper.DeleteAllKeys();
        entry.Load(SaveLayout.Store);
        string firstStart = StoredText(entry);
        SaveHelper.SaveString(entry.Key, before);
        entry.Load(SaveLayout.Store);
        return firstStart;
    }

    /// <summary>The field loads a stored value in its range other than <paramref name="firstStart"/>.</summary>
    private static void LoadAnotherValue(SavedEntry entry, string firstStart)
    {
        switch (entry)
        {
            case SavedInt number:
                // Steps up by one, or down when the default is already the maximum, so the number
                // stays in range: with a maximum of 10, a default of 0 gives 1 and a default of 10
                // gives 9.
                SaveHelper.SaveInt(entry.Key, number.Default < number.Range.Max ? number.Default + 1 : number.Default - 1);
                break;
            case SavedFloat number:
                // Min keeps the step inside the range: with a maximum of 1, a default of 0.95
                // gives 1, and a default of 1 goes down to 0.875.
                SaveHelper.SaveFloat(entry.Key, number.Default < number.Max ? Math.Min(number.Max, number.Default + 0.125f) : number.Default - 0.125f);
                break;
            case SavedBool flag:
                SaveHelper.SaveBool(entry.Key, !flag.Default);
                break;
            default:
                // An enumeration: the first member kept under another number.
                Type type = entry.GetType().GetGenericArguments()[0];
                // The entry's type argument is taken to be the enumeration. The two date entries
                // do not get here, as their keys are left out of the theory.
                foreach (object member in Enum.GetValues(type))
                {
                    string text = Convert.ToInt32(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
                    if (text != firstStart)
                    {
                        SaveHelper.SaveString(entry.Key, text);
                        // Leaves only the foreach; the break after the loop ends the switch case.
                        break;
                    }
                }

                break;
        }

        // Until now only the store has changed; this load moves the new value into the field.
        entry.Load(SaveLayout.Store);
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

        // Throws with the key as its message, so a key missing from the layout fails by name and
        // not as a null further on.
        throw new KeyNotFoundException(key);
    }
}
