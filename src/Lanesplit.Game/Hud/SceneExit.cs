using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>Leaving the run, home to the menu or into a new run of the same choices: the screen goes black with "please wait".</summary>
public sealed class SceneExit
{
    // Layout.
    public static readonly Vector2 PleaseWaitPosition = new(0f, -120f);

    /// <summary>Seconds before leaving a finished run, and a still running one.</summary>
    public const float LeaveDelayFinished = 0.1f;

    public const float LeaveDelayRunning = 0.01f;

    private readonly InGameHUDManager _hud;

    public SceneExit(InGameHUDManager hud) => _hud = hud;

    public Label? lblPleaseWait { get; private set; }

    /// <summary>True while a scene change from the HUD is under way.</summary>
    public bool isLeaving { get; private set; }

    public void Build(Widget live)
        => lblPleaseWait = UiFactory.KeyLabel(live, "PleaseWait", "MessagePleaseWait", PleaseWaitPosition, new Vector2(400f, 40f), 26f);

    public void Reset() => isLeaving = false;

    public void HidePleaseWait() => HudWidgets.SetVisible(lblPleaseWait, false);

    public void Leave(bool toMenu)
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        MenuGlobals.BlockButtons();
        var cover = _hud.modals.modalBackgroundLevel2;
        if (cover != null)
        {
            cover.backgroundColor = Color.black;
            cover.visible = true;
            cover.alpha = 1f;
        }

        HudWidgets.SetVisible(lblPleaseWait, true);
        float delay = GameStateManager.gameState == GameState.Finished ? LeaveDelayFinished : LeaveDelayRunning;
        GamePause.ResumeGame();
        _hud.StartCoroutine(LeaveAfter(delay, toMenu));
    }

    private static IEnumerator LeaveAfter(float delay, bool toMenu)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (toMenu)
        {
            Utility.LoadScene(SceneNames.menuScene);
        }
        else
        {
            RunScene.StartGame();
        }
    }
}
