using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>
/// A new player's whole way from an empty save: the logo's name and terms, the intro, the menu, an Endless run
/// ridden into a crash, the results, home, and the menu showing the cash earned. Once by pointer clicks routed
/// through the UI and once by the keyboard alone.
/// </summary>
[Collection("GameState")]
public sealed class FirstStartToRunAndBackTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public FirstStartToRunAndBackTests()
    {
        RemoteConfig.Clear();
    }

    public void Dispose()
    {
        RemoteConfig.Clear();
        _rig.Dispose();
    }

    private bool Until(Func<bool> condition, double seconds) => _rig.Host.RunUntil(condition, seconds);

    [Fact]
    public void ByPointerClicks()
    {
        _rig.Boot();
        Assert.Equal(SceneNames.logoScene, _rig.Rt.Scenes.activeScene.name);
        _rig.Click("NameField");
        ClearNameField();
        _rig.Type("Ada Rider");
        _rig.Click("Start");
        Assert.True(_rig.RunUntilScene(SceneNames.introScene));
        Assert.Equal("Ada Rider", PlayerStats.name);

        for (int line = 0; line < 4; line++)
        {
            Assert.True(Until(() => _rig.Find("Next") != null, 15), "no next button for line " + line);
            _rig.Click("Next");
        }

        Assert.True(_rig.RunUntilScene(SceneNames.menuScene, 15));
        Assert.True(PlainEntries.IsIntroDone());
        Assert.True(Until(() => _rig.Find("BtnTouchToStart") != null, 2));
        _rig.Click("BtnTouchToStart");
        Assert.True(Until(() => !MenuGlobals.isOnStartingScreen && MenuGlobals.IsButtonsReady(), 2));
        Assert.Equal("Ada Rider", MenuManager.Instance!.topBar!.nameTxt.text);

        _rig.Click("BtnPlay");
        var modes = Assert.IsType<GameModePanel>(MenuManager.Instance!.topPanel);
        Assert.False(modes.controller.btnEndless!.interactable);
        ReachLevelTwo(modes);
        Assert.True(modes.controller.btnEndless.interactable);
        _rig.Click("BtnEndless");

        RideIntoACrashAndGoHome(() => _rig.Click("BtnContinueNo"), () => _rig.Click("BtnResultsHome"));
    }

    [Fact]
    public void ByTheKeyboardAlone()
    {
        _rig.Boot();
        _rig.Host.RunFrames(2);

        // The name field has the keyboard from the start; Return accepts.
        ClearNameField();
        _rig.Type("Kim");
        _rig.Tap(KeyCode.Return);
        Assert.True(_rig.RunUntilScene(SceneNames.introScene));
        Assert.Equal("Kim", PlayerStats.name);

        for (int line = 0; line < 4; line++)
        {
            Assert.True(Until(() => _rig.Find("Next") != null, 15), "no next button for line " + line);
            _rig.Tap(KeyCode.Return);
        }

        Assert.True(_rig.RunUntilScene(SceneNames.menuScene, 15));
        Assert.True(Until(() => _rig.Find("BtnTouchToStart") != null, 2));
        _rig.Tap(KeyCode.Space);
        Assert.True(Until(() => !MenuGlobals.isOnStartingScreen && MenuGlobals.IsButtonsReady(), 2));

        var menu = MenuManager.Instance!;
        _rig.Tap(KeyCode.Tab);
        Assert.Same(menu.homeButtons!.play, menu.navigator!.focused);
        _rig.Tap(KeyCode.Return);
        var modes = Assert.IsType<GameModePanel>(menu.topPanel);
        ReachLevelTwo(modes);

        // Tab walks the panel: Career first, then Endless.
        _rig.Tap(KeyCode.Tab);
        Assert.Same(modes.btnCareer, menu.navigator.focused);
        _rig.Tap(KeyCode.Tab);
        Assert.Same(modes.controller.btnEndless, menu.navigator.focused);
        _rig.Tap(KeyCode.Return);

        RideIntoACrashAndGoHome(() => _rig.Tap(KeyCode.Escape), () => _rig.Tap(KeyCode.Escape));
    }

    /// <summary>The field starts with the default name: one Backspace per letter.</summary>
    private void ClearNameField()
    {
        for (int i = 0; i < "Player".Length; i++)
        {
            _rig.Tap(KeyCode.Backspace);
        }
    }

    /// <summary>
    /// A brand-new player is level 1, where Endless is locked; the first career rides bring level 2. The test gives
    /// the level directly (saved, as a ride's results would) and the panel's locks are read again.
    /// </summary>
    private static void ReachLevelTwo(GameModePanel modes)
    {
        PlayerStats.level = 2;
        SaveManager.SavePlayerStats();
        modes.controller.CheckUnLockMode(GameClock.Now);
    }

    private void RideIntoACrashAndGoHome(Action declineContinue, Action goHome)
    {
        int cashBefore = PlayerStats.totalCash;
        Assert.True(_rig.RunUntilScene(SceneNames.loadingScene, 2), "the run did not start through the loading scene");
        Assert.True(Until(() => _rig.Rt.Scenes.activeScene.name.StartsWith("game", StringComparison.Ordinal) && GameStateManager.gameState == GameState.Running, 30));
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);

        // Full throttle straight ahead until the traffic stops the bike.
        _rig.Hold(KeyCode.UpArrow, true);
        var hud = InGameHUDManager.Instance!;
        Assert.True(Until(() => hud.isContinueActive || hud.isResultsShown, 300), "no crash in five minutes of riding straight");
        _rig.Hold(KeyCode.UpArrow, false);
        if (hud.isContinueActive)
        {
            Assert.True(Until(() => hud.continuePanel.btnContinueNo is { interactableInHierarchy: true, activeInHierarchy: true }, 10));
            declineContinue();
        }

        Assert.True(Until(() => hud.isResultsShown && hud.results.btnResultsHome is { interactableInHierarchy: true, activeInHierarchy: true }, 30), "no results with a home button");
        goHome();
        Assert.True(_rig.RunUntilScene(SceneNames.menuScene, 15), "home did not lead to the menu");
        _rig.Host.RunFrames(3);

        var menu = MenuManager.Instance!;
        Assert.False(MenuGlobals.isOnStartingScreen);
        Assert.True(PlayerStats.totalCash > cashBefore, "the run paid nothing");
        Assert.Equal(Utility.IntToStr(PlayerStats.totalCash), menu.topBar!.cashTxt.text);
        Assert.NotNull(_rig.Find("BtnPlay"));
        Assert.Equal(0, _rig.Rt.ExceptionCount);
    }
}
