/*
 * Checks the shipped career missions and the errors raised for broken mission content. The first
 * tests read the real content through one lazily loaded list and compare its size, selected rows
 * and order of difficulty. The last one builds a tiny valid file in memory, breaks one thing in
 * it, and expects a ContentException that names the file and the JSON path of the field at fault.
 */
using System.Text;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Tests.Missions;

public sealed class MissionContentTests
{
    /// <summary>
    /// Loaded once, on first use, and shared, so tests must only read it. Lazy also keeps an
    /// exception thrown by the factory, so one loading failure appears in every test that asks for
    /// Value.
    /// </summary>
    private static readonly Lazy<List<List<Mission>>> Shipped = new(() =>
        MissionContent.Load(ContentPaths.FindAbove(AppContext.BaseDirectory)!).CreateWorlds());

    [Fact]
    public void The_career_has_two_worlds_of_42_and_36_missions()
    {
        // World order counts as well as size. The row test below uses the last index of both
        // worlds, 41 and 35, so shortening a world breaks it too.
        Assert.Equal([42, 36], Shipped.Value.Select(w => w.Count));
    }

    [Theory]
    [InlineData(0, 0, MissionType.Finish_in_Time, 3, 2, 30, 40, -1, 1, 500, 20, Location.City, DifficultyMode.OneWay, TimeOfDay.Noon, 15f)]
    [InlineData(0, 4, MissionType.Y_Overtakes_in_X_Secs, 3, 2, 10, 40, 10, 1, 1000, 10, Location.Desert, DifficultyMode.OneWay, TimeOfDay.Night, 30f)]
    [InlineData(0, 15, MissionType.Y_MaxCombo_in_X_Secs, 2, 2, 10, 45, 8, 3, 3500, 10, Location.City, DifficultyMode.OneWay, TimeOfDay.Noon, 85f)]
    [InlineData(0, 41, MissionType.Finish_in_Time, 18, 6, 28, 30, -1, 18, 40000, 20, Location.Highway, DifficultyMode.TwoWay, TimeOfDay.Night, 230f)]
    [InlineData(1, 13, MissionType.Finish_in_Time, 20, 1, 100, 90, -1, 35, 45000, 20, Location.Highway, DifficultyMode.TwoWay, TimeOfDay.Night, 265f)]
    [InlineData(1, 22, MissionType.Y_Distance_in_X_Secs, 22, 2, 30, 210, -1, 50, 65000, 25, Location.City, DifficultyMode.TwoWay, TimeOfDay.Evening, 285f)]
    [InlineData(1, 35, MissionType.Finish_in_Time, 31, 6, 30, 40, -1, 100, 150000, 25, Location.City, DifficultyMode.OneWay, TimeOfDay.Noon, 320f)]
    public void Shipped_missions_carry_their_table_rows(
        int world, int index, MissionType type, int km, int cpCount, int cpTime, int duration, int target, int gold, int cash, int timeForGold,
        Location location, DifficultyMode mode, TimeOfDay timeOfDay, float difficulty)
    {
        var m = Shipped.Value[world][index];

        // One km argument checks two fields, for example 3 gives 3 km and 3000 metres. Comparing
        // whole tuples makes a failure show the complete row and not just the first wrong value.
        Assert.Equal(
            (type, km, km * 1000f, cpCount, cpTime, duration, target, gold, cash, timeForGold, location, mode, timeOfDay, difficulty),
            (m.missionType, m.totalDistanceInKm, m.totalDistanceInMeters, m.cpCount, m.cpTimeIncrement, m.duration, m.targetCount, m.goldReward,
                m.cashReward, m.timeForGold, m.location, m.difficultyMode, m.timeOfDay, m.missionDifficulty));
    }

    [Fact]
    public void The_career_never_gets_easier_along_its_order()
    {
        // Joining the worlds also compares the last mission of the first world, at index 41, with
        // the first of the second, at index 42. Equal neighbours are allowed.
        var all = Shipped.Value.SelectMany(w => w).ToList();

        for (int i = 1; i < all.Count; i++)
        {
            Assert.True(all[i].missionDifficulty >= all[i - 1].missionDifficulty, $"mission {i} of the career is easier than the one before it");
        }
    }

    /// <summary>
    /// The path names where the rule fails, which need not be the value edited: changing the type
    /// to Y_Overtakes_in_X_Secs leaves targetCount at -1, fine for Finish_in_Time but not for a
    /// count, so targetCount is blamed.
    /// </summary>
    [Theory]
    [InlineData("\"timeOfDay\": \"Noon\"", "\"timeOfDay\": \"Dawn\"", "$.worlds[0].missions[0].timeOfDay")]
    [InlineData("\"km\": 3,", "\"km\": 3, \"laps\": 2,", "$.worlds[0].missions[0]")]
    [InlineData("\"cpCount\": 2,", "", "$.worlds[0].missions[0]")]
    [InlineData("\"km\": 3,", "\"km\": 0,", "$.worlds[0].missions[0].km")]
    [InlineData("\"location\": \"City\"", "\"location\": 9", "$.worlds[0].missions[0].location")]
    [InlineData("\"type\": \"Finish_in_Time\"", "\"type\": \"Y_Overtakes_in_X_Secs\"", "$.worlds[0].missions[0].targetCount")]
    [InlineData("\"missions\": [ROW]", "\"missions\": []", "$.worlds[0].missions")]
    public void Broken_content_names_the_field(string find, string replace, string field)
    {
        const string row = "{\"type\": \"Finish_in_Time\", \"km\": 3, \"cpCount\": 2, \"cpTimeIncrement\": 30, \"duration\": 40, \"targetCount\": -1, "
            + "\"goldReward\": 1, \"cashReward\": 500, \"timeForGold\": 20, \"location\": \"City\", \"difficultyMode\": \"OneWay\", "
            + "\"timeOfDay\": \"Noon\", \"missionDifficulty\": 15}";
        string template = "{\"worlds\": [{\"missions\": [ROW]}]}";
        // An edit is applied to the outer template if its text occurs there, otherwise to the row.
        // Only the empty-missions case matches the template, and it must be applied before ROW is
        // filled in, since [ROW] no longer exists afterwards. The km case matches only the row,
        // turning 3 into 0.
        string json = template.Contains(find, StringComparison.Ordinal)
            ? template.Replace(find, replace, StringComparison.Ordinal).Replace("ROW", row, StringComparison.Ordinal)
            : template.Replace("ROW", row.Replace(find, replace, StringComparison.Ordinal), StringComparison.Ordinal);
        // The unedited text has to parse, so the error expected next can only come from the edit.
        Assert.NotNull(MissionContent.Parse("ok.json", Encoding.UTF8.GetBytes(template.Replace("ROW", row, StringComparison.Ordinal))));

        var error = Assert.Throws<ContentException>(() => MissionContent.Parse("missions.json", Encoding.UTF8.GetBytes(json)));

        Assert.Equal("missions.json", error.fileName);
        // Only the start is compared, so for a missing or unknown field a path that goes on below
        // the mission is accepted too.
        Assert.StartsWith(field, error.field, StringComparison.Ordinal);
    }
}
