/*
 * Plays one session, saves it, and starts a second one on the same folder to check that the
 * progress returns. The first context is disposed before the second opens the file, and the static
 * game state must be back at its defaults in between. NewCatalogues builds matching but separate
 * catalogues for both sessions, so bike and mission progress can pass between them only through
 * the file. Play sets the values that the second start is checked against.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>Two starts of the game on one data folder: the second starts from the first one's progress.</summary>
[Collection("GameState")]
public sealed class RestartTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_restart_brings_back_everything_the_first_session_saved()
    {
        using (var first = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile)))
        {
            NewCatalogues(out var firstBikes, out var firstMissions);
            GameSession.StartUp(firstBikes, firstMissions);
            Play(firstBikes, firstMissions);
            GameSession.SaveEverything(firstBikes, firstMissions);
            // The intro mark is set apart from SaveEverything and must come before SaveAllGameData
            // to be part of what that saves.
            PlainEntries.MarkIntroDone();
            Assert.True(SaveManager.SaveAllGameData());
        }

        // Guards the test itself: if the first session's statics survived, the checks below would
        // pass without any loading.
        Assert.Equal(PlayerStats.DefaultName, PlayerStats.name);

        using var second = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        NewCatalogues(out var bikes, out var missions);
        GameSession.StartUp(bikes, missions);

        Assert.True(PlainEntries.IsIntroDone());
        Assert.Equal("French", GameLanguage.current);
        Assert.Equal("Zoë 🏍️", PlayerStats.name);
        Assert.True(PlayerStats.hasAgreedTerms);
        Assert.Equal(5400, PlayerStats.totalCash);
        Assert.Equal(7, PlayerStats.level);
        Assert.Equal(3, PlayerStats.lifetimePlayCount);
        Assert.Equal(1234.5f, PlayerStats.lifetimeDistanceTraveled);
        Assert.Equal(GameTestContext.FixedNow.AddHours(-5), PlayerStats.firstTimeTheGameOpened);
        Assert.True(PlayerStats.everShownTutorialWheelie);
        Assert.Equal(600f, PlayerStats.goldPromTime);
        Assert.Equal(SteeringType.Gamepad, ControllerStates.steeringType);
        Assert.Equal(0.3f, AudioManager.musicVolume);
        Assert.Equal(0.3f, second.Runtime.Audio.Music.Volume);
        Assert.Equal(SpeedUnit.Mph, Globals.speedUnit);
        Assert.Equal(Location.Desert, GameStateManager.location);
        Assert.Equal(GameMode.TimeTrial, GameStateManager.gameMode);
        Assert.True(LockInfo.desertNoonOwned);
        // This flag was never set, so it shows that loading does not unlock more than was saved.
        Assert.False(LockInfo.desertNightOwned);
        Assert.Equal(3, Globals.selectedGloveIndex);
        // Two gloves: the first, which a new player owns from the start, and number 3 from Play.
        Assert.Equal(2, Globals.GetGlovesOwned());
        Assert.Equal(bikes.IndexOf(9), GameStateManager.selectedMotorIndex);
        Assert.Equal(new BikeProgress(true, 2, 1, 0, 3, 1), bikes.ProgressOf(9));
        Assert.Equal(4, missions.GetMissionState(0, 1));
        Assert.Equal(8800, missions.GetHighestScore(0, 1));
    }

    /// <summary>
    /// Both sessions need the same bikes and worlds, or the saved progress would have nothing to
    /// return to. Missions start in state 2, so the 4 set by Play is recognisable.
    /// </summary>
    private static void NewCatalogues(out FakeBikeCatalogue bikes, out FakeMissionProgress missions)
    {
        bikes = new FakeBikeCatalogue().Add(1, owned: true).Add(5).Add(9);
        missions = new FakeMissionProgress().AddWorld(3, initialState: 2).AddWorld(2, initialState: 2);
    }

    /// <summary>
    /// Must run after StartUp, whose loads would otherwise overwrite these values. They are chosen
    /// to differ from a new player's, such as level 7 against 1 and volume 0.3 against 0.7.
    /// </summary>
    private static void Play(FakeBikeCatalogue bikes, FakeMissionProgress missions)
    {
        GameLanguage.current = "French";
        PlayerStats.name = "Zoë 🏍️";
        PlayerStats.hasAgreedTerms = true;
        PlayerStats.totalCash = 5400;
        PlayerStats.level = 7;
        PlayerStats.lifetimePlayCount = 3;
        PlayerStats.lifetimeDistanceTraveled = 1234.5f;
        // Five hours before the test clock, because a first start records the clock's own time
        // here and the two must not be confused.
        PlayerStats.firstTimeTheGameOpened = GameTestContext.FixedNow.AddHours(-5);
        PlayerStats.everShownTutorialWheelie = true;
        PlayerStats.goldPromTime = 600f;
        ControllerStates.steeringType = SteeringType.Gamepad;
        AudioManager.musicVolume = 0.3f;
        Globals.speedUnit = SpeedUnit.Mph;
        GameStateManager.location = Location.Desert;
        GameStateManager.gameMode = GameMode.TimeTrial;
        LockInfo.desertNoonOwned = true;
        Globals.gloveOwningList[3] = true;
        Globals.selectedGloveIndex = 3;

        bikes.SetProgress(bikes.IndexOf(9), new BikeProgress(true, 2, 1, 0, 3, 1));
        GameStateManager.selectedMotorIndex = bikes.IndexOf(9);

        missions.SetMissionState(0, 1, 4);
        missions.SetHighestScore(0, 1, 8800);
    }
}
