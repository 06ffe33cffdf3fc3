using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>
/// A save file written by the game before its saved values were declared in one table (Save/Fixtures): it loads
/// into the same values, and saving them again writes the same bytes, so players' saves carry over untouched.
/// </summary>
[Collection("GameState")]
public sealed class SaveFixtureTests : IDisposable
{
    public const string FixtureName = "prefs-before-the-layout-table.json";
    private const string NextDailyBonusKey = "blgsyr6666";
    private const string NextVideoAwardKey = "y7t6y7u8bv";

    // A fixed instant, so the date entries' text does not depend on the machine's time zone.
    private static readonly DateTime Instant = new DateTime(2026, 5, 1, 12, 30, 0, DateTimeKind.Utc).ToLocalTime();

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static string FixturePath => Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", FixtureName);

    [Fact]
    public void The_fixture_loads_every_value_and_saves_back_byte_for_byte()
    {
        // LANESPLIT_WRITE_SAVE_FIXTURE=<file> writes the fixture with the code at hand instead (done once, before the change).
        string? writeTo = Environment.GetEnvironmentVariable("LANESPLIT_WRITE_SAVE_FIXTURE");
        if (writeTo != null)
        {
            WriteSave(writeTo, Fill);
            return;
        }

        string copy = Path.Combine(_folder.Path, "prefs.json");
        File.Copy(FixturePath, copy);
        using (new GameTestContext(new FilePreferenceStore(copy)))
        {
            // The table's flags are checked against the opposite of their defaults, which it reads on first use.
            foreach (var field in SavedFieldTable.All)
            {
                _ = field.FieldHasValue();
            }

            NewCatalogues(out var bikes, out var missions);
            StartUp(bikes, missions);

            foreach (var field in SavedFieldTable.All)
            {
                // The table's dates follow the test clock; the fixture holds fixed instants, checked below.
                if (field.Key is not (NextDailyBonusKey or NextVideoAwardKey))
                {
                    Assert.True(field.FieldHasValue(), field.Key + " did not load its value");
                }
            }

            Assert.Equal(Instant.AddDays(55), PlayerStats.nextDailyBonusTime);
            Assert.Equal(Instant.AddDays(77), PlayerStats.timeForNextDailyVideoAward);

            Assert.Equal("Zoë 🏍️", PlayerStats.name);
            Assert.Equal("French", GameLanguage.current);
            Assert.Equal(Instant, PlayerStats.firstTimeTheGameOpened);
            Assert.Equal(3, Globals.selectedGloveIndex);
            Assert.Equal(new BikeProgress(true, 2, 1, 0, 3, 1), bikes.ProgressOf(9));
            Assert.Equal(bikes.IndexOf(9), GameStateManager.selectedMotorIndex);
            Assert.Equal(8800, missions.GetHighestScore(0, 1));
        }

        string resaved = Path.Combine(_folder.Path, "resaved.json");
        WriteSave(resaved, () =>
        {
            SaveHelper.UseStore(new FilePreferenceStore(copy));
            NewCatalogues(out var bikes, out var missions);
            StartUp(bikes, missions);
            SaveHelper.UseStore(null);
            return (bikes, missions);
        });
        Assert.Equal(File.ReadAllText(FixturePath), File.ReadAllText(resaved));
    }

    // What a start loads, and the notification ids, which no start loads but every full save writes.
    private static void StartUp(FakeBikeCatalogue bikes, FakeMissionProgress missions)
    {
        GameSession.StartUp(bikes, missions);
        SaveManager.LoadNotificationIds();
    }

    private static void WriteSave(string path, Func<(FakeBikeCatalogue bikes, FakeMissionProgress missions)> prepare)
    {
        var store = new FilePreferenceStore(path);
        using var game = new GameTestContext(store);
        var (bikes, missions) = prepare();
        GameSession.SaveEverything(bikes, missions);
        PlainEntries.MarkIntroDone();
        Assert.True(SaveManager.SaveAllGameData());
    }

    private static (FakeBikeCatalogue bikes, FakeMissionProgress missions) Fill()
    {
        NewCatalogues(out var bikes, out var missions);
        foreach (var field in SavedFieldTable.All)
        {
            field.SetField();
        }

        PlayerStats.nextDailyBonusTime = Instant.AddDays(55);
        PlayerStats.timeForNextDailyVideoAward = Instant.AddDays(77);
        PlayerStats.firstTimeTheGameOpened = Instant;
        GameLanguage.current = "French";
        PlayerStats.name = "Zoë 🏍️";
        Globals.BuildGloveOwningList();
        Globals.gloveOwningList[3] = true;
        Globals.selectedGloveIndex = 3;
        bikes.SetProgress(bikes.IndexOf(9), new BikeProgress(true, 2, 1, 0, 3, 1));
        GameStateManager.selectedMotorIndex = bikes.IndexOf(9);
        missions.SetMissionState(0, 1, 4);
        missions.SetHighestScore(0, 1, 8800);
        return (bikes, missions);
    }

    private static void NewCatalogues(out FakeBikeCatalogue bikes, out FakeMissionProgress missions)
    {
        bikes = new FakeBikeCatalogue().Add(1, owned: true).Add(5).Add(9);
        missions = new FakeMissionProgress().AddWorld(3, initialState: 2).AddWorld(2, initialState: 2);
    }
}
