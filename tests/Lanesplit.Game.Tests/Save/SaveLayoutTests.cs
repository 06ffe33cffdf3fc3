/*
 * Checks how SaveManager and StartUpSettings turn game state into stored keys and back. The usual
 * path sets state on a fake catalogue or in static fields, saves it, then resets the records or
 * builds a second fake, loads, and compares. The second fake often differs from the first, which
 * shows what a save does once bikes are reordered or missions are added. Several tests spell keys
 * out as literals, since a changed key would leave values already saved under the old one unread.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

[Collection("GameState")]
public sealed class SaveLayoutTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(9, 1)]
    [InlineData(1, 2)]
    [InlineData(77, 0)]
    [InlineData(-5, 0)]
    public void The_selected_bike_is_found_by_its_id_and_an_unknown_id_selects_the_first(int storedId, int expectedIndex)
    {
        // The ids stand in the order 4, 9, 1, so id 9 is found at index 1 and id 1 at index 2. Ids
        // 77 and -5 match nothing and give index 0.
        var bikes = new FakeBikeCatalogue().Add(4).Add(9).Add(1);
        SaveHelper.SaveInt(SaveConstants.lastSelectedMotorId, storedId);

        SaveManager.LoadSelectedMotorIndex(bikes);

        Assert.Equal(expectedIndex, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void An_unowned_bike_tried_in_the_garage_is_not_brought_back_after_a_restart()
    {
        var bikes = new FakeBikeCatalogue().Add(1, owned: true).Add(7, owned: true).Add(12);
        GameStateManager.selectedMotorIndex = 1;
        SaveManager.SaveSelectedMotorIndex(bikes);
        GameStateManager.selectedMotorIndex = 2;
        // Bike 12 is not owned, so this save leaves the stored id at 7, the last owned bike that
        // was selected.
        SaveManager.SaveSelectedMotorIndex(bikes);

        // Puts the index back to its default, so the 1 checked below has to come from the store.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadSelectedMotorIndex(bikes);

        Assert.Equal(1, GameStateManager.selectedMotorIndex);
        Assert.Equal(7, SaveHelper.LoadInt(SaveConstants.lastSelectedMotorId, -1));
    }

    [Fact]
    public void Bike_values_follow_the_bike_id_when_the_catalogue_is_reordered()
    {
        var before = new FakeBikeCatalogue().Add(3).Add(7).Add(11);
        before.SetProgress(1, new BikeProgress(true, 3, 2, 1, 5, 4));
        SaveManager.SaveAllMotorStats(before);

        var after = new FakeBikeCatalogue().Add(11).Add(7).Add(3).Add(20, owned: true, power: 2);
        // Bike 11 moves from index 2 to index 0 and gets values of its own before the load; the
        // zeros saved for it must replace them.
        after.SetProgress(0, new BikeProgress(false, 1, 1, 1, 2, 2));
        SaveManager.LoadMotorStats(after);

        Assert.Equal(new BikeProgress(true, 3, 2, 1, 5, 4), after.ProgressOf(7));
        Assert.Equal(new BikeProgress(false, 0, 0, 0, 0, 0), after.ProgressOf(11));

        // A bike the save has never seen keeps the catalogue's values.
        Assert.Equal(new BikeProgress(true, 2, 0, 0, 0, 0), after.ProgressOf(20));
    }

    [Fact]
    public void Per_bike_keys_end_in_the_plain_decimal_bike_id()
    {
        var bikes = new FakeBikeCatalogue().Add(1).Add(7, owned: true, power: 2);
        // Only the selected bike is saved here: index 1, which is id 7. Each key is a fixed prefix
        // followed by that id, as in hgnfjrt113 and 7, so the same prefix followed by 1 must stay
        // absent.
        GameStateManager.selectedMotorIndex = 1;

        SaveManager.SaveCurrentMotorStats(bikes);

        Assert.Equal(2, SaveHelper.LoadInt("hgnfjrt1137", -1));
        Assert.True(SaveHelper.LoadBool("hhbneewq407", false));
        Assert.True(SaveHelper.HasKey("hnbvjt684d7"));
        Assert.True(SaveHelper.HasKey("guyex93vgh7"));
        Assert.True(SaveHelper.HasKey("qqrrbb09xx7"));
        Assert.True(SaveHelper.HasKey("w2e3r4vvvv7"));
        Assert.False(SaveHelper.HasKey("hgnfjrt1131"));
    }

    [Fact]
    public void The_first_opened_time_follows_the_latest_start_until_a_run_is_completed()
    {
        SaveManager.LoadPlayerStats();
        // No run has been completed, so each load takes the clock's current time, and the second
        // load moves on to the next day.
        Assert.Equal(GameTestContext.FixedNow, PlayerStats.firstTimeTheGameOpened);

        var nextDay = GameTestContext.FixedNow.AddDays(1);
        GameClock.localTimeSource = () => nextDay;
        SaveManager.LoadPlayerStats();
        Assert.Equal(nextDay, PlayerStats.firstTimeTheGameOpened);

        // One completed run, once saved, makes the time stick: the load 30 days later still gives
        // the next day's time.
        PlayerStats.lifetimePlayCount = 1;
        SaveManager.SavePlayerStats();
        GameClock.localTimeSource = () => nextDay.AddDays(30);
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadPlayerStats();

        Assert.Equal(nextDay, PlayerStats.firstTimeTheGameOpened);
    }

    [Fact]
    public void Missions_of_a_world_never_saved_keep_their_states()
    {
        var missions = new FakeMissionProgress().AddWorld(3, initialState: 5).AddWorld(2, initialState: 2);
        missions.SetMissionState(0, 1, 3);
        missions.SetHighestScore(0, 1, 4200);
        SaveManager.SaveMissions(missions);

        var later = new FakeMissionProgress().AddWorld(3, initialState: 5).AddWorld(2, initialState: 0).AddWorld(4, initialState: 6);
        // Removes the primary copy of the saved mark of world 1. One missing copy is enough for
        // the mark to read as absent, although the entries of that world's missions are still
        // stored.
        SaveHelper.Store.DeleteKey(StringEncryptor.EncryptStr("8j876gg4421"));
        SaveManager.LoadMissions(later);

        // World 0 has its mark and loads 5, 3, 5. World 1 lost its mark and keeps its own 0, 0,
        // not the stored 2, 2. World 2 was never saved and keeps its 6s.
        Assert.Equal([5, 3, 5], Enumerable.Range(0, 3).Select(m => later.GetMissionState(0, m)));
        Assert.Equal(4200, later.GetHighestScore(0, 1));
        Assert.Equal([0, 0], Enumerable.Range(0, 2).Select(m => later.GetMissionState(1, m)));
        Assert.Equal([6, 6, 6, 6], Enumerable.Range(0, 4).Select(m => later.GetMissionState(2, m)));
    }

    [Fact]
    public void A_mission_missing_from_a_saved_world_loads_as_locked_hard()
    {
        var missions = new FakeMissionProgress().AddWorld(2, initialState: 5);
        SaveManager.SaveMissions(missions);

        var grown = new FakeMissionProgress().AddWorld(4, initialState: 5);
        SaveManager.LoadMissions(grown);

        // The world has its mark, so all its missions are loaded, and the two without an entry get
        // state 2 instead of keeping their initial 5. In a world without the mark they would have
        // kept it.
        Assert.Equal([5, 5, 2, 2], Enumerable.Range(0, 4).Select(m => grown.GetMissionState(0, m)));
    }

    [Fact]
    public void Mission_keys_are_world_and_mission_after_underscores()
    {
        var missions = new FakeMissionProgress().AddWorld(1, initialState: 2).AddWorld(4, initialState: 2);
        missions.SetMissionState(1, 3, 4);
        missions.SetHighestScore(1, 3, 777);

        SaveManager.SaveMissions(missions);

        // World and mission are indexes from 0, so _1_3 is the fourth mission of the second world.
        // The saved marks below put the world index straight after the prefix, with no underscore.
        Assert.Equal(4, SaveHelper.LoadInt("b7890okm11_1_3", -1));
        Assert.Equal(777, SaveHelper.LoadInt("zzammk1qa1_1_3", -1));
        Assert.True(SaveHelper.LoadBool("8j876gg4420", false));
        Assert.True(SaveHelper.LoadBool("8j876gg4421", false));
    }

    [Fact]
    public void Gloves_load_per_index_and_a_worn_glove_outside_the_designs_falls_back_to_the_first()
    {
        Globals.BuildGloveOwningList();
        Globals.gloveOwningList[0] = false;
        Globals.gloveOwningList[6] = true;
        Globals.selectedGloveIndex = 6;
        SaveManager.SaveGloves();
        GameRecords.ResetAllToDefaults();
        Globals.BuildGloveOwningList();

        SaveManager.LoadGloves();

        Assert.Equal(6, Globals.selectedGloveIndex);
        Assert.False(Globals.gloveOwningList[0]);
        Assert.True(Globals.gloveOwningList[6]);
        // An ownership key is its prefix followed by the glove's index, here ywun731v51 and 6.
        Assert.True(SaveHelper.LoadBool("ywun731v516", false));

        // Index 10 names no design. The load must then choose 0 and not leave the 6 from the load
        // before.
        SaveHelper.SaveInt(SaveConstants.selectedGloveId, 10);
        SaveManager.LoadGloves();
        Assert.Equal(0, Globals.selectedGloveIndex);
    }

    [Theory]
    [InlineData(SaveConstants.lastSelectedGameMode, 4)]
    [InlineData(SaveConstants.lastSelectedLocation, -1)]
    [InlineData(SaveConstants.steeringType, 99)]
    [InlineData(SaveConstants.graphics, 3)]
    public void A_stored_number_that_names_no_choice_loads_the_default(string key, int stored)
    {
        // Each case stores one bad number and leaves the other keys unsaved, so all four settings
        // have to come out at their defaults. Career differs from the Endless a process starts
        // with, so that check also shows that the load ran.
        SaveHelper.SaveInt(key, stored);

        StartUpSettings.InitializeSettings(null);

        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        Assert.Equal(Location.Highway, GameStateManager.location);
        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
    }

    [Fact]
    public void Notification_ids_and_restored_purchases_round_trip()
    {
        SaveManager.LoadNotificationIds();
        // From an empty store an id loads as -9999, the value for an id that was never saved.
        Assert.Equal(-9999, Globals.notificationMissedYouId);

        Globals.notificationDailyBonusId = 11;
        Globals.notificationMissedYouId = 13;
        SaveManager.SaveNotificationIds();
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadNotificationIds();

        Assert.Equal(11, Globals.notificationDailyBonusId);
        // This id was not set before the save, so it comes back as -9999 between two neighbours
        // that keep their numbers.
        Assert.Equal(-9999, Globals.notificationGettingRustyId);
        Assert.Equal(13, Globals.notificationMissedYouId);

        Assert.False(SaveManager.GetConsumablePurchaseRestored("gold_pack_2"));
        SaveManager.SetConsumablePurchaseRestored("gold_pack_2");
        Assert.True(SaveManager.GetConsumablePurchaseRestored("gold_pack_2"));
        // The mark is kept per product, under a fixed prefix followed by the product id.
        Assert.True(SaveHelper.HasKey("conspures1gold_pack_2"));
    }
}
