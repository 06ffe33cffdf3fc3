/*
 * Checks the starting values of the game's static records, once after start-up initialisation and
 * once after a deliberate reset. Each test gets a new GameTestContext, which resets the records
 * before the test body and again on disposal. The GameState collection keeps these tests from
 * running in parallel with others that change the same statics.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Tests.Core;

[Collection("GameState")]
public sealed class RecordDefaultsTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fresh_install_starts_at_level_one_with_full_offer_timers_the_first_glove_and_the_daily_video()
    {
        // The context leaves gloveOwningList empty, so the ten entries asserted below come from
        // this call.
        StartUpSettings.InitializeSettings(null);

        Assert.Equal(1, PlayerStats.level);
        Assert.Equal(
            [10800f, 10800f, 10800f, 10800f],
            [PlayerStats.starterKitTime, PlayerStats.cashPromTime, PlayerStats.goldPromTime, PlayerStats.bikePromTime]);
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], Globals.gloveOwningList);
        Assert.Equal(1, Globals.GetGlovesOwned());
        Assert.True(PlayerStats.isDailyVideoAwardActive);
    }

    [Fact]
    public void Resetting_the_records_undoes_every_kind_of_change()
    {
        // Each value set here differs from the default asserted later, so a field that the reset
        // skips makes the test fail.
        GameStateManager.gameMode = GameMode.Relax;
        GameStateManager.terrainLeftBorder = -3f;
        Globals.graphicsQuality = GraphicsQuality.Low;
        // The list and the price array are changed in place, so the reset has to restore their
        // contents as well as the plain fields.
        Globals.gloveOwningList.Add(true);
        Globals.glovePrices[3] = 1;
        Globals.notificationMissedYouId = 4;
        MenuGlobals.isButtonsReady = false;
        MenuGlobals.isExitPanelActive = true;
        ControllerStates.sensitivity = 0.9f;
        PlayerStats.name = "Someone";
        PlayerStats.level = 12;
        PlayerStats.everShownTutorialOvertake = true;
        PlayerStats.firstTimeTheGameOpened = DateTime.MinValue;
        LockInfo.winterNightOwned = true;
        AudioManager.musicVolume = 0.1f;
        GameLanguage.current = "German";
        GamePause.hasFadeOutMusic = true;

        GameRecords.ResetAllToDefaults();

        // The default is Endless, which has the number 1, so clearing the field to zero would give
        // Career and fail.
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.Equal(-9f, GameStateManager.terrainLeftBorder);
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
        Assert.Empty(Globals.gloveOwningList);
        Assert.Equal([0, 1000, 1500, 2000, 2500, 3500, 5000, 5000, 5000, 5000], Globals.glovePrices);
        Assert.Equal(-9999, Globals.notificationMissedYouId);
        Assert.True(MenuGlobals.isButtonsReady);
        Assert.False(MenuGlobals.isExitPanelActive);
        Assert.Equal(0.5f, ControllerStates.sensitivity);
        Assert.Equal("TarvoMember", PlayerStats.name);
        Assert.Equal(1, PlayerStats.level);
        Assert.False(PlayerStats.everShownTutorialOvertake);
        // This default is read from the game clock, which the context has fixed to FixedNow.
        Assert.Equal(GameTestContext.FixedNow, PlayerStats.firstTimeTheGameOpened);
        Assert.False(LockInfo.winterNightOwned);
        Assert.Equal(0.7f, AudioManager.musicVolume);
        Assert.Equal("English", GameLanguage.current);
        Assert.False(GamePause.hasFadeOutMusic);
    }
}
