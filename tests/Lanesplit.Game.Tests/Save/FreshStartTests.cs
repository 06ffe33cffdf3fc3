/*
 * Checks the state the game reaches when it starts on an empty store, and which stored values take
 * priority over values taken from the device. The constructor sets a German system language, a
 * test may then change the screen, the language or the store, and StartUp runs the loads. Results
 * are read from the game's static classes and from the runtime, so the order matters: prepare
 * first, then load.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

[Collection("GameState")]
public sealed class FreshStartTests : IDisposable
{
    private readonly GameTestContext _game = new();
    /// <summary>
    /// The owned bike is deliberately not the first one added, so a selection that just took the
    /// first entry added would stand out.
    /// </summary>
    private readonly FakeBikeCatalogue _bikes = new FakeBikeCatalogue().Add(4).Add(9).Add(1, owned: true).Add(22);

    public FreshStartTests()
    {
        _game.Runtime.App.systemLanguage = "de-AT";
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_empty_store_starts_a_new_player()
    {
        StartUp();

        Assert.Equal(1, PlayerStats.level);
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.Equal(0, PlayerStats.totalGold);
        // The selection is a catalogue index, not a bike id, hence the lookup.
        Assert.Equal(_bikes.IndexOf(1), GameStateManager.selectedMotorIndex);
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], Globals.gloveOwningList);
        Assert.Equal(0, Globals.selectedGloveIndex);
        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        Assert.Equal(ThrottleType.Manual, ControllerStates.throttleType);
        Assert.Equal(GearType.Auto, ControllerStates.gearType);
        Assert.Equal(0.5f, ControllerStates.sensitivity);
        Assert.Equal(0.7f, AudioManager.musicVolume);
        Assert.Equal(0.7f, AudioManager.sfxVolume);
        // The loaded volume must also reach the audio engine, not just the static setting.
        Assert.Equal(0.7f, _game.Runtime.Audio.Music.Volume);
        Assert.Equal(30, GameStateManager.trafficDensityForRelaxMode);
        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        Assert.Equal("German", GameLanguage.current);
        Assert.True(_game.Runtime.Screen.keepAwake);
    }

    [Fact]
    public void An_empty_store_has_every_mode_and_time_of_day_locked()
    {
        // Owned flags that a load must clear if the store has nothing.
        LockInfo.endlessOneWayLevelOwned = true;
        LockInfo.winterNightOwned = true;

        StartUp();

        // Reflection covers the public flags without a list to maintain, so a flag added later is
        // checked too. GetValue(null) works only while they are static, and the flag's name is the
        // failure message.
        foreach (var flag in typeof(LockInfo).GetFields().Where(f => f.FieldType == typeof(bool)))
        {
            Assert.False((bool)flag.GetValue(null)!, flag.Name);
        }
    }

    [Fact]
    public void The_first_start_saves_the_language_it_picked_and_the_first_opened_time()
    {
        StartUp();

        Assert.Equal("German", SaveHelper.LoadString(SaveConstants.language, ""));
        Assert.Equal(GameTestContext.FixedNow, SaveHelper.LoadDateTime(SaveConstants.firstTimeTheGameOpened, default));
        // Both reward times start at three o'clock on the test clock's day instead of being left
        // at their default.
        Assert.Equal(GameClock.TodayAtThree, PlayerStats.nextDailyBonusTime);
        Assert.Equal(GameClock.TodayAtThree, PlayerStats.timeForNextDailyVideoAward);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: below 500 is Low, 500 to 1079 is Medium, and 1080
    /// upwards is High. The engine's own level must follow, as 1, 2 or 3.
    /// </summary>
    [Theory]
    [InlineData(480, GraphicsQuality.Low, 1)]
    [InlineData(499, GraphicsQuality.Low, 1)]
    [InlineData(500, GraphicsQuality.Medium, 2)]
    [InlineData(1079, GraphicsQuality.Medium, 2)]
    [InlineData(1080, GraphicsQuality.High, 3)]
    [InlineData(2160, GraphicsQuality.High, 3)]
    public void The_first_graphics_level_follows_the_screen_height(int height, GraphicsQuality expected, int engineLevel)
    {
        _game.Runtime.Screen.height = height;

        StartUp();

        Assert.Equal(expected, Globals.graphicsQuality);
        Assert.Equal(engineLevel, _game.Runtime.App.qualityLevel);
    }

    [Fact]
    public void A_stored_graphics_level_wins_over_the_screen()
    {
        _game.Runtime.Screen.height = 2160;
        // A height of 2160 alone would give High, so Low can come only from the store.
        SaveHelper.SaveInt(SaveConstants.graphics, (int)GraphicsQuality.Low);

        StartUp();

        Assert.Equal(GraphicsQuality.Low, Globals.graphicsQuality);
    }

    /// <summary>
    /// Only the language part counts, whatever its case and whether "-" or "_" follows it: "pt-BR"
    /// gives Portuguese and "TR" Turkish. An unknown or empty code falls back to English.
    /// </summary>
    [Theory]
    [InlineData("en", "English")]
    [InlineData("fr", "French")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh_Hans", "Chinese")]
    [InlineData("TR", "Turkish")]
    [InlineData("hi", "Hindi")]
    [InlineData("xx", "English")]
    [InlineData("", "English")]
    public void Without_a_stored_language_the_systems_is_used(string systemLanguage, string expected)
    {
        _game.Runtime.App.systemLanguage = systemLanguage;

        SaveManager.LoadLanguage();

        Assert.Equal(expected, GameLanguage.current);
    }

    [Fact]
    public void A_stored_language_wins_over_the_system()
    {
        // The constructor's system language would give German, so Japanese proves that the stored
        // value was used.
        SaveHelper.SaveString(SaveConstants.language, "Japanese");

        SaveManager.LoadLanguage();

        Assert.Equal("Japanese", GameLanguage.current);
    }

    /// <summary>
    /// The same loads in the same order as GameSession.StartUp, leaving out the missions, which
    /// these tests do not look at.
    /// </summary>
    private void StartUp()
    {
        SaveManager.LoadLanguage();
        SaveManager.LoadPlayerTerms();
        SaveManager.LoadNamePlayer();
        StartUpSettings.InitializeSettings(_bikes);
        SaveManager.LoadMotorStats(_bikes);
    }
}
