/*
 * Exercises the methods on the static records: starting a run, applying graphics quality, counting
 * gloves, blocking menu buttons and testing whether settings are at their defaults. Tests write
 * the static fields directly, call one method and read the fields or its result back.
 * GameTestContext restores the statics around each test, and the GameState collection stops them
 * from overlapping with other tests that share this state.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

[Collection("GameState")]
public sealed class RecordMethodTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Indexes 7 and -1 lie outside the three bikes and count as one life, so 7 with two extra
    /// lives gives 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 3)]
    [InlineData(1, 1, 4, 5)]
    [InlineData(2, 2, 1, 3)]
    [InlineData(7, 1, 2, 3)]
    [InlineData(-1, 1, 0, 1)]
    public void Reset_gives_the_selected_bikes_lives_plus_the_extra_lives(int selectedIndex, int bikeLives, int extraLives, int expected)
    {
        // The ids 1, 5 and 9 differ from the positions 0, 1 and 2, so mixing up the two shows.
        // Index 1 means the bike with id 5 and one life, whereas id 1 would give three lives.
        var bikes = new FakeBikeCatalogue().Add(1, lives: 3).Add(5, lives: 1).Add(9, lives: 2);
        GameStateManager.selectedMotorIndex = selectedIndex;
        PlayerStats.extraLifeCount = extraLives;
        // Checks the row's own bikeLives figure first, so a wrong total afterwards points at Reset
        // and not at the catalogue lookup.
        Assert.Equal(bikeLives, bikes.LifeCountOf(selectedIndex));

        GameStateManager.Reset(bikes);

        Assert.Equal(expected, GameStateManager.lifeCount);
    }

    [Fact]
    public void Reset_starts_a_clean_run_and_keeps_the_selections()
    {
        GameStateManager.gameState = GameState.Finished;
        GameStateManager.motorState = MotorState.Blinking;
        GameStateManager.usedLifeCount = 2;
        GameStateManager.isInCrossroad = true;
        GameStateManager.isLensFlareActive = true;
        GameStateManager.location = Location.City;
        GameStateManager.gameMode = GameMode.TimeTrial;
        PlayerStats.extraLifeCount = 1;

        // Without a catalogue there is no bike to ask, so the life count falls back to
        // DefaultLifeCount plus the one extra life set above.
        GameStateManager.Reset(null);

        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.Equal(MotorState.Going, GameStateManager.motorState);
        Assert.Equal(0, GameStateManager.usedLifeCount);
        Assert.False(GameStateManager.isInCrossroad);
        Assert.False(GameStateManager.isLensFlareActive);
        Assert.Equal(BikeCatalogue.DefaultLifeCount + 1, GameStateManager.lifeCount);
        Assert.Equal(Location.City, GameStateManager.location);
        Assert.Equal(GameMode.TimeTrial, GameStateManager.gameMode);
    }

    /// <summary>
    /// The engine level runs opposite to the enum number: High is 0 and gives 3, Medium is 1 and
    /// gives 2, Low is 2 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.High, 3, true)]
    [InlineData(GraphicsQuality.Medium, 2, false)]
    [InlineData(GraphicsQuality.Low, 1, false)]
    public void AdjustGraphicsQuality_sets_the_engine_level_and_90_fps(GraphicsQuality quality, int engineLevel, bool weather)
    {
        // Starts from a different frame rate and with weather on, so the asserts show that the
        // call raises the rate to 90 and that Medium and Low switch weather off while High leaves
        // it on.
        _game.Runtime.App.targetFrameRate = 30;
        Globals.showWeatherEffects = true;
        Globals.graphicsQuality = quality;

        Globals.AdjustGraphicsQuality();

        Assert.Equal(engineLevel, _game.Runtime.App.qualityLevel);
        Assert.Equal(90, _game.Runtime.App.targetFrameRate);
        Assert.Equal(weather, Globals.showWeatherEffects);
    }

    [Fact]
    public void GetGlovesOwned_counts_and_stores_the_owned_designs()
    {
        Globals.BuildGloveOwningList();
        Globals.gloveOwningList[4] = true;
        Globals.gloveOwningList[9] = true;

        // Building the list leaves one glove owned, and the two set here make three. The call both
        // returns the count and stores it in gloveOwned, hence the second assert.
        Assert.Equal(3, Globals.GetGlovesOwned());
        Assert.Equal(3, Globals.gloveOwned);
    }

    [Fact]
    public void Blocking_the_buttons_holds_them_for_one_animation()
    {
        MenuGlobals.animationDuration = 0.45f;

        // Blocking copies the animation duration into the timer; no frame runs here, so the timer
        // still holds the full 0.45 when it is read.
        MenuGlobals.BlockButtons();

        Assert.False(MenuGlobals.IsButtonsReady());
        Assert.Equal(0.45f, MenuGlobals.animationTimer);

        MenuGlobals.UnblockButtons();

        Assert.True(MenuGlobals.IsButtonsReady());
    }

    /// <summary>
    /// The first row is the factory state and each later row changes one of the four settings, so
    /// every one of them is shown to matter on its own.
    /// </summary>
    [Theory]
    [InlineData(true, false, SteeringType.Tilt, ThrottleType.Manual, true)]
    [InlineData(false, false, SteeringType.Tilt, ThrottleType.Manual, false)]
    [InlineData(true, true, SteeringType.Tilt, ThrottleType.Manual, false)]
    [InlineData(true, false, SteeringType.Buttons, ThrottleType.Manual, false)]
    [InlineData(true, false, SteeringType.Tilt, ThrottleType.Auto, false)]
    public void IsDefaultState_only_for_the_factory_controls(bool detach, bool invert, SteeringType steering, ThrottleType throttle, bool expected)
    {
        ControllerStates.detachBrakes = detach;
        ControllerStates.invertControls = invert;
        ControllerStates.steeringType = steering;
        ControllerStates.throttleType = throttle;

        // The gear and sensitivity are not part of it.
        ControllerStates.gearType = GearType.Manual;
        ControllerStates.sensitivity = 0.1f;

        Assert.Equal(expected, ControllerStates.IsDefaultState());
    }

    /// <summary>
    /// The first row is the untouched display. Each other row changes a single setting, which must
    /// be enough to count as customised.
    /// </summary>
    [Theory]
    [InlineData(DisplayMode.Windowed, 0, 0f, false)]
    [InlineData(DisplayMode.Borderless, 0, 0f, true)]
    [InlineData(DisplayMode.Fullscreen, 0, 0f, true)]
    [InlineData(DisplayMode.Windowed, 2, 0f, true)]
    [InlineData(DisplayMode.Windowed, 0, 0.5f, true)]
    public void Only_the_window_mode_size_and_3D_scale_make_the_display_customised(DisplayMode mode, int resolution, float renderScale, bool expected)
    {
        DesktopSettings.displayMode = mode;
        DesktopSettings.resolutionIndex = resolution;
        DesktopSettings.renderScale = renderScale;

        // The frame cap, the view and the UI size are not the window's part.
        DesktopSettings.frameCap = 30;
        DesktopSettings.fieldOfView = 80f;
        DesktopSettings.uiScale = 1.25f;

        Assert.Equal(expected, DesktopSettings.IsDisplayCustomised);
    }

    [Fact]
    public void Asking_a_group_about_a_key_it_does_not_save_names_the_key_and_the_group()
    {
        // The level key belongs to another group, and the lookup must throw instead of answering
        // true or false. The message is checked because it is what tells a maintainer which key
        // was asked of which group.
        var error = Assert.Throws<KeyNotFoundException>(() => ControllerStates.Saved.IsAtDefault(SaveConstants.level));

        Assert.Contains(SaveConstants.level, error.Message);
        Assert.Contains("Controls", error.Message);
    }
}
