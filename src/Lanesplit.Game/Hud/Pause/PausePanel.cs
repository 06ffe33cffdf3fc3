/*
 * Runs the in-run pause menu and two tutorial pop-ups, handing the actual resuming or leaving of
 * the run to the HUD manager. The build methods create hidden widgets whose buttons do nothing
 * until Bind attaches the handlers, so both builds must come before Bind. PauseRun stops the game
 * and raises the dimming layer and panel; OnPauseContinue takes them down and asks the HUD for a
 * count-down. Home and restart leave the scene instead, while closing a tutorial leads to the same
 * count-down after a short wait.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Pause;

/// <summary>The pause panel (continue, restart, settings, home) and the two in-run tutorial panels.</summary>
public sealed class PausePanel
{
    // Layout.
    public static readonly Vector2 WideButton = new(300f, 60f);
    /// <summary>
    /// Button centres sit 75 units apart (90, 15, -60, -135); with 60-unit-high buttons that leaves
    /// gaps of 15, so a taller WideButton needs wider steps.
    /// </summary>
    public const float ContinueY = 90f;
    public const float RestartY = 15f;
    public const float SettingsY = -60f;
    public const float HomeY = -135f;
    public static readonly Vector2 TutorialSize = new(620f, 260f);

    /// <summary>Seconds between closing an in-run tutorial and the count-down.</summary>
    public const float TutorialCloseDelay = 0.3f;

    private readonly InGameHUDManager _hud;
    private readonly List<Button> _buttons = new(4);

    public PausePanel(InGameHUDManager hud) => _hud = hud;

    public Panel? panelPause { get; private set; }
    public Button? btnPauseHome { get; private set; }
    public Button? btnPauseSettings { get; private set; }
    public Button? btnPauseRestart { get; private set; }
    public Button? btnPauseContinue { get; private set; }

    // Tutorial panels (only their OK handlers are used in a run).
    public Panel? panelTutorialHighSpeed { get; private set; }
    public Panel? panelTutorialOvertake { get; private set; }
    public Button? btnTutorialHighSpeedOk;
    public Button? btnTutorialOvertakeOk;

    /// <summary>
    /// Set by PauseRun and cleared by OnPauseContinue; both test it, so a second pause or a stray
    /// continue stops at their guards. It is separate from isOpen, which reads the widget's own
    /// visibility.
    /// </summary>
    public bool isPanelPauseActive;

    /// <summary>
    /// False before Build too, since the pattern fails on a null panel.
    /// </summary>
    public bool isOpen => panelPause is { visible: true };

    /// <summary>The four buttons in reading order, for the keys and the pad.</summary>
    public IReadOnlyList<Button> buttons => _buttons;

    /// <summary>The panel; the settings panel is built inside it by <paramref name="buildSettings"/>.</summary>
    public void Build(Widget root, Action<Widget> buildSettings)
    {
        var pause = UiFactory.Panel(root, "PausePanel", Vector2.Zero, UiSystem.CanvasSize, new Color(0f, 0f, 0f, 0.6f));
        pause.raycastTarget = true;
        UiFactory.KeyLabel(pause, "Title", "Paused", new Vector2(0f, 200f), new Vector2(500f, 70f), 56f);
        btnPauseContinue = UiFactory.KeyButton(pause, "Continue", "Continue", new Vector2(0f, ContinueY), WideButton, static () => { });
        btnPauseRestart = UiFactory.KeyButton(pause, "Restart", "Restart", new Vector2(0f, RestartY), WideButton, static () => { });
        btnPauseSettings = UiFactory.KeyButton(pause, "Settings", "Settings", new Vector2(0f, SettingsY), WideButton, static () => { });
        btnPauseHome = UiFactory.KeyButton(pause, "Home", "Home", new Vector2(0f, HomeY), WideButton, static () => { });
        pause.visible = false;
        panelPause = pause;
        // Appends without clearing, so Build is meant to run once; the order here is the reading
        // order that buttons promises.
        _buttons.AddRange([btnPauseContinue, btnPauseRestart, btnPauseSettings, btnPauseHome]);
        // Comes last so that the settings card lies over the four buttons rather than under them.
        buildSettings(pause);
    }

    public void BuildTutorials(Widget root)
    {
        panelTutorialHighSpeed = Tutorial(root, "TutorialHighSpeed", "TutorialHighSpeed", out btnTutorialHighSpeedOk);
        panelTutorialOvertake = Tutorial(root, "TutorialOvertake", "TutorialOvertake", out btnTutorialOvertakeOk);
    }

    /// <summary>
    /// A button not yet built is skipped silently by the null checks and would stay dead. The HUD's
    /// settings object must exist by now, because its handler is taken here, whereas the tutorial
    /// lambdas look up their panel only when clicked.
    /// </summary>
    public void Bind()
    {
        btnPauseHome?.onClick.AddListener(OnPauseHome);
        btnPauseSettings?.onClick.AddListener(_hud.settings.OpenSettings);
        btnPauseRestart?.onClick.AddListener(OnPauseRestart);
        btnPauseContinue?.onClick.AddListener(OnPauseContinue);
        btnTutorialHighSpeedOk?.onClick.AddListener(() => OnTutorialOk(panelTutorialHighSpeed));
        btnTutorialOvertakeOk?.onClick.AddListener(() => OnTutorialOk(panelTutorialOvertake));
    }

    /// <summary>The pause button and Escape while running.</summary>
    public void PauseRun()
    {
        Ads.Hook("ingame_pause_on");
        Ads.ShowNative("pause");
        AudioManager.PlayButtonClick();
        var run = GameManager.Instance;
        // Pausing needs a running game, no pause already up and no first count-down in progress.
        // With no GameManager instance the last test passes and the pause goes ahead.
        if (GameStateManager.gameState != GameState.Running || isPanelPauseActive || run is { isOnFirstCountdown: true })
        {
            return;
        }

        GamePause.PauseGame(true);
        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, true);
        isPanelPauseActive = true;
        SetVisible(panelPause, true);
    }

    /// <summary>Closes the pause panel and restarts the count-down.</summary>
    public void OnPauseContinue()
    {
        if (!isPanelPauseActive)
        {
            return;
        }

        Ads.Hook("ingame_pause_off");
        Ads.RemoveNative();
        AudioManager.PlayButtonClick();
        // The flag, panel and dimming layer are cleared before the count-down is requested.
        // Nothing here unpauses the game directly; that is left to StartCountdownAndRun.
        isPanelPauseActive = false;
        SetVisible(panelPause, false);
        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, false);
        _hud.StartCountdownAndRun();
        SaveSettingsAndGameData();
    }

    public void OnPauseHome()
    {
        Ads.Hook("ingame_pause_home");
        // Silencing comes before the click, as the other order would cut the click off too.
        AudioManager.StopAllSoundsAndMusic();
        AudioManager.PlayButtonClick();
        _hud.LeaveScene(toMenu: true);
    }

    public void OnPauseRestart()
    {
        Ads.Hook("ingame_pause_restart");
        AudioManager.PlayButtonClick();
        // Saved before LeaveScene, while the current run's scene is still in place.
        SaveSettingsAndGameData();
        _hud.LeaveScene(toMenu: false);
    }

    /// <summary>Escape on an open tutorial closes it; says whether one was open.</summary>
    public bool TryCloseTutorial()
    {
        // One panel is closed per call, high speed first; if both were visible, the overtake one
        // would wait for the next call.
        if (panelTutorialHighSpeed is { visible: true })
        {
            OnTutorialOk(panelTutorialHighSpeed);
            return true;
        }

        if (panelTutorialOvertake is { visible: true })
        {
            OnTutorialOk(panelTutorialOvertake);
            return true;
        }

        return false;
    }

    /// <summary>Closes an in-run tutorial panel and counts down again after a short real-time wait.</summary>
    private void OnTutorialOk(Widget? panel)
    {
        AudioManager.PlayButtonClick();
        if (panel != null)
        {
            panel.visible = false;
        }

        // Runs on the HUD manager because this class is a plain object with no coroutines of its
        // own; it starts even when the panel is null.
        _hud.StartCoroutine(CountdownAfterTutorial());
    }

    private IEnumerator CountdownAfterTutorial()
    {
        // Real time, so the wait still ends while game time is stopped.
        yield return new WaitForSecondsRealtime(TutorialCloseDelay);
        _hud.StartCountdownAndRun();
    }

    /// <summary>Leaving the pause keeps the settings and the whole save.</summary>
    internal static void SaveSettingsAndGameData()
    {
        // Also called when the settings panel closes, so a change here affects both paths.
        SaveManager.SaveControllerStates();
        SaveManager.SaveSettings();
        SaveManager.SaveAllGameData();
    }

    /// <summary>
    /// Returns a hidden panel with its text and an OK button that stays inert until Bind; textKey
    /// is a localisation key, not the text shown.
    /// </summary>
    private static Panel Tutorial(Widget root, string name, string textKey, out Button? ok)
    {
        var panel = UiFactory.Panel(root, name, Vector2.Zero, TutorialSize, UiFactory.PanelColor);
        panel.raycastTarget = true;
        UiFactory.KeyLabel(panel, "Text", textKey, new Vector2(0f, 40f), new Vector2(600f, 80f), 26f);
        ok = UiFactory.KeyButton(panel, "Ok", "OkShort", new Vector2(0f, -70f), new Vector2(180f, 56f), static () => { });
        panel.visible = false;
        return panel;
    }
}
