/*
 * Runs each row of SavedFieldTable through its group's save and load, one key at a time. The save
 * test sets the field, saves the group and checks the store; the load test fills the store, resets
 * the records, loads the group and checks the field. Both find their row again by its key, so the
 * keys must be distinct, which the last test checks.
 */
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

[Collection("GameState")]
public sealed class SaveGroupTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public SaveGroupTests()
    {
        // A screen that defaults to high graphics, so the settings load does not force the weather off.
        _game.Runtime.Screen.height = 1080;
    }

    public static TheoryData<string> Keys()
    {
        var keys = new TheoryData<string>();
        foreach (var field in SavedFieldTable.All)
        {
            keys.Add(field.Key);
        }

        return keys;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_group_save_writes_the_field_under_its_key(string key)
    {
        var field = Find(key);
        field.SetField();

        field.SaveGroup();

        Assert.True(field.StoredUnderKeyHasValue());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_group_load_reads_the_field_from_its_key(string key)
    {
        var field = Find(key);
        field.StoreUnderKey();
        // Clears the records after the store is filled, so a value already in memory cannot pass
        // for a loaded one.
        GameRecords.ResetAllToDefaults();

        field.LoadGroup();

        Assert.True(field.FieldHasValue());
    }

    [Fact]
    public void Every_key_of_the_table_is_distinct_and_ten_characters()
    {
        var keys = SavedFieldTable.All.Select(f => f.Key).ToList();

        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(keys, k => Assert.Equal(10, k.Length));
    }

    /// <summary>
    /// Single throws when a key is missing or listed twice, so a bad table fails here.
    /// </summary>
    private static SavedField Find(string key) => SavedFieldTable.All.Single(f => f.Key == key);
}
