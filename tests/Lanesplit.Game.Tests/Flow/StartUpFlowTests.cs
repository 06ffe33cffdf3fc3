/*
 * Plays the start-up from the logo through the terms, the intro and the main scene to the menu or
 * a first mission, by calling the screens' handlers and stepping the host. Tests of a returning
 * player put their values into the store before Boot, since the start-up reads them from there.
 * Boot configures the game and runs two frames, after which the scene's manager can be used, and
 * RunUntilScene waits for each later scene. RemoteConfig and the player's stats are static and
 * outlive a test, so the constructor and Dispose clear the former, and some tests reset the latter
 * to prove that values come from the store.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Launch.Flow;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Flow;

[Collection("GameState")]
public sealed class StartUpFlowTests : IDisposable
{
    /// <summary>
    /// Kept in memory and handed to the context, so what a test saves before Boot is what the game
    /// loads.
    /// </summary>
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly GameTestContext _ctx;

    public StartUpFlowTests()
    {
        _ctx = new GameTestContext(_prefs);
        // Settings left in RemoteConfig could send the main scene to a mission instead of the
        // menu.
        RemoteConfig.Clear();
    }

    public void Dispose()
    {
        RemoteConfig.Clear();
        _ctx.Dispose();
    }

    private Runtime Rt => _ctx.Runtime;

    /// <summary>
    /// With no scene given the game starts at the logo.
    /// </summary>
    private void Boot(string? scene = null)
    {
        GameBoot.Configure(Rt, new GameBootOptions { Scene = scene });

        // The scene swaps in at the end of the first frame and starts in the second.
        _ctx.Host.RunFrames(2);
    }

    /// <summary>Runs until the scene is active, then one frame more so its Start has run.</summary>
    private bool RunUntilScene(string name, double seconds = 10)
    {
        bool reached = _ctx.Host.RunUntil(() => Rt.Scenes.activeScene.name == name, seconds);
        _ctx.Host.Step();
        return reached;
    }

    [Fact]
    public void FirstStartAsksForTermsAndNameThenPlaysTheIntroThenOpensTheMenuThroughTheLoadingScene()
    {
        Boot();
        var logo = LogoManager.Instance!;
        Assert.True(logo.panelTerms!.visible);

        logo.OnBirthUp();
        logo.OnBirthUp();
        logo.OnNameChanged("Zoë Rider");
        logo.OnStart();
        Assert.True(RunUntilScene(SceneNames.introScene));
        Assert.True(PlayerStats.hasAgreedTerms);

        var intro = IntroManager.Instance!;
        // The button appears only after the opening part of the intro has played, so the test
        // waits for it instead of counting frames.
        Assert.True(_ctx.Host.RunUntil(() => intro.objBtnNext!.visible, 15));
        Assert.Equal(0, intro.index_);
        Assert.Equal("Talk", intro.animBoy!.state);
        intro.OnNext();
        Assert.Equal("Talk", intro.animGirl!.state);
        intro.OnNext();
        intro.OnNext();
        // Three presses bring up the last text, at index 3; the fourth press is the one that
        // leaves the intro.
        Assert.True(intro.txtMove[3].visible);
        // Reaching the last page is not enough: the mark is still missing here and is found only
        // after the main scene has run.
        Assert.False(PlainEntries.IsIntroDone());
        intro.OnNext();

        Assert.True(RunUntilScene(SceneNames.mainScene));
        Assert.True(RunUntilScene(SceneNames.menuScene));
        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.True(PlainEntries.IsIntroDone());

        // The name and the terms survive a restart.
        GameRecords.ResetAllToDefaults();
        // The reset has wiped the static stats, so the values checked below can only come from the
        // store.
        SaveManager.LoadPlayerTerms();
        SaveManager.LoadNamePlayer();
        Assert.True(PlayerStats.hasAgreedTerms);
        Assert.Equal("Zoë Rider", PlayerStats.name);
    }

    [Fact]
    public void AReturningPlayersBikesLoadFromTheSaveOnTheCataloguesFirstFrame()
    {
        // Bike values are stored per bike, with the motor id added to the end of the key: this one
        // is for bike 18.
        SaveHelper.SaveBool(SaveConstants.motorIsOwned + "18", true);
        SaveHelper.SaveInt(SaveConstants.motorPowerUpgradeCur + "18", 2);
        SaveHelper.SaveInt(SaveConstants.motorSelectedColorThumbPosition + "18", 4);
        SaveHelper.SaveInt(SaveConstants.motorDecal1 + "10", 3);

        Boot();

        var bikes = MotorManager.Instance!;
        // Ids are not positions in motorProperties, so the index has to be looked up.
        var bike18 = bikes.motorProperties[bikes.GetSelectionIndexByMotorId(18)];
        Assert.True(bike18.isOwned);
        Assert.Equal(2, bike18.powerUpgradeCur);
        Assert.Equal(4, bike18.colorIndexSelected);
        Assert.Equal(3, bikes.motorProperties[bikes.GetSelectionIndexByMotorId(10)].decalIndex);
        Assert.True(MotorManager.hasAnyBikeBetterThanBike18);
    }

    [Fact]
    public void ALaterStartShowsTheLogoAnimationThenGoesToTheMenu()
    {
        PlayerStats.hasAgreedTerms = true;
        SaveManager.SavePlayerTerms();
        PlainEntries.MarkIntroDone();
        // The stats go back to their defaults after the save, so the logo can skip the terms only
        // if the boot really loads them.
        GameRecords.ResetAllToDefaults();

        Boot();
        var logo = LogoManager.Instance!;
        Assert.False(logo.panelTerms!.visible);
        // One second falls inside the logo's 2.5 s, so the animation must be running and the scene
        // unchanged.
        _ctx.Host.RunSeconds(1.0);
        Assert.True(logo.isAnimating);
        Assert.Equal(SceneNames.logoScene, Rt.Scenes.activeScene.name);
        Assert.True(RunUntilScene(SceneNames.mainScene, 3));
        Assert.True(RunUntilScene(SceneNames.menuScene, 3));
        Assert.NotNull(MainManager.Instance);
    }

    [Theory]
    [InlineData("key", 0.05)]
    [InlineData("key", 1.0)]
    [InlineData("click", 1.5)]
    public void AReturningPlayerSkipsTheLogoWithAnyKeyOrClickAndTheMenuOpensOnce(string how, double after)
    {
        PlayerStats.hasAgreedTerms = true;
        SaveManager.SavePlayerTerms();
        PlainEntries.MarkIntroDone();
        GameRecords.ResetAllToDefaults();
        int mainLoads = 0;
        // Counts how often the main scene opens; a skip that left the logo's own timer running
        // would open it twice.
        Rt.Scenes.sceneLoaded += s => mainLoads += s.name == SceneNames.mainScene ? 1 : 0;

        Boot();
        _ctx.Host.RunSeconds(after);
        // Shows that the press below causes the change, not time running out: the latest press
        // comes at 1.5 s.
        Assert.Equal(SceneNames.logoScene, Rt.Scenes.activeScene.name);
        Press(how);

        // The main scene opens at once, and the menu well before the logo's own 2.5 s would have run out.
        Assert.True(_ctx.Host.RunUntil(() => mainLoads == 1, 0.1), "the main scene did not open");
        Assert.True(RunUntilScene(SceneNames.menuScene, 1.0), "no menu a second after the skip");
        // Waits out a whole logo time after the skip, so a timer still pending would have fired
        // before the count is checked.
        _ctx.Host.RunSeconds(LogoManager.LogoAnimationDelay + LogoManager.LogoAnimationSeconds);
        Assert.Equal(1, mainLoads);
        Assert.Equal(SceneNames.menuScene, Rt.Scenes.activeScene.name);
    }

    [Fact]
    public void AKeyOnTheFirstStartsTermsPanelDoesNotSkipIt()
    {
        Boot();
        Press("key");
        // Three seconds is longer than the logo lasts, so neither the key nor the timer may close
        // the panel.
        _ctx.Host.RunSeconds(3);
        Assert.Equal(SceneNames.logoScene, Rt.Scenes.activeScene.name);
        Assert.True(LogoManager.Instance!.panelTerms!.visible);
    }

    /// <summary>One frame with a key tapped or the mouse pressed, then one with it released.</summary>
    private void Press(string how)
    {
        // The hook sets the input just before the frame is stepped, so that same frame sees the
        // press.
        _ctx.Host.BeforeFrame = rt =>
        {
            if (how == "key")
            {
                rt.Input.TapKey(Lanesplit.Engine.Input.KeyCode.Space);
            }
            else
            {
                rt.Input.SetPointer(new System.Numerics.Vector2(640, 360), true);
            }
        };
        _ctx.Host.Step();
        _ctx.Host.BeforeFrame = rt => rt.Input.SetPointer(new System.Numerics.Vector2(640, 360), false);
        _ctx.Host.Step();
        // Left in place, the hook would go on setting the pointer in every later frame.
        _ctx.Host.BeforeFrame = null;
    }

    [Fact]
    public void AFirstStartThatRidesAMissionAtOnceOpensItsSceneThroughLoading()
    {
        var seen = new List<string>();
        Rt.Scenes.sceneLoaded += s => seen.Add(s.name);
        Boot(SceneNames.logoScene);

        // The career's first mission rides the city at noon; a bare scene stands in for its road.
        string missionScene = SceneNames.InGame(Location.City, TimeOfDay.Noon);
        // The scene must be registered before the main scene picks it as its target.
        Rt.Scenes.Register(missionScene, _ => [1f]);
        // A value of 1 makes the main scene go to the first mission instead of the menu; it is
        // read there, so it has to be set before the load below.
        RemoteConfig.Set(MainManager.PlayGameAfterIntroKey, 1);
        Rt.Scenes.LoadScene(SceneNames.mainScene);
        Assert.True(RunUntilScene(missionScene), string.Join("\n", Rt.Log.Recent));
        // The handler was added before Boot, so the list starts with the logo. The whole order is
        // compared, which also shows that the menu never opened.
        Assert.Equal([SceneNames.logoScene, SceneNames.mainScene, SceneNames.loadingScene, missionScene], seen);
        Assert.Equal((Location.City, DifficultyMode.OneWay, TimeOfDay.Noon), (GameStateManager.location, GameStateManager.difficultyMode, GameStateManager.timeOfDay));
        Assert.Equal((0, 0), (MissionManager.Instance!.selectedWorldIndex, MissionManager.Instance.selectedMissionIndex));
        // The intro itself was not played; the mark is written because the main scene chose where
        // to go.
        Assert.True(PlainEntries.IsIntroDone());
    }

    [Fact]
    public void TheIntroKeyIsNotWrittenBeforeTheMainSceneChoseItsTarget()
    {
        Boot();
        // Neither a name nor a birth value is entered, and the start is still accepted.
        LogoManager.Instance!.OnStart();
        Assert.True(RunUntilScene(SceneNames.introScene));
        _ctx.Host.RunSeconds(3);
        Assert.False(PlainEntries.IsIntroDone());
    }

    [Fact]
    public void ARefusedNameKeepsTheTermsPanelUpWithItsMessage()
    {
        Boot();
        var logo = LogoManager.Instance!;
        // One character over the limit is the shortest name that is too long.
        logo.OnNameChanged(new string('x', PlayerNameRules.MaxLength + 1));
        logo.OnStart();
        _ctx.Host.RunFrames(3);
        Assert.Equal(SceneNames.logoScene, Rt.Scenes.activeScene.name);
        Assert.False(PlayerStats.hasAgreedTerms);
        Assert.NotEqual(string.Empty, logo.nameProblemTxt!.text);
    }

    [Fact]
    public void TheAppObjectCountsTheMenuInputBlockDownOnRealTimeEvenDuringAPause()
    {
        Boot(SceneNames.menuScene);
        _ctx.Host.Step();
        MenuGlobals.BlockButtons();
        GamePause.PauseGame(false);
        // Game time stands still during the pause, so the block can run out only if it is counted
        // in real time. The 0.05 s takes it past the end.
        _ctx.Host.RunSeconds(MenuGlobals.animationDuration + 0.05);
        Assert.True(MenuGlobals.IsButtonsReady());
        // The pause is static state and would otherwise carry over into the next test.
        GamePause.ResumeGame();
    }
}
