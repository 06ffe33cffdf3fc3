using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

/// <summary>
/// A plain HUD that stands in for the in-game HUD so that a run can be played: the start count-down, score, speed,
/// distance, clock and chain, the bonus texts, a crash flash and a game-over panel with "ride again". It has no
/// continue offer, no results and no rewards; the full HUD replaces it through <see cref="IInGameHud"/>.
/// </summary>
public sealed partial class StandInHud : Behaviour, IInGameHud
{
    /// <summary>Seconds each count-down number shows.</summary>
    public const float CountdownStep = 0.5f;

    /// <summary>Seconds between the end of a run and its game-over panel.</summary>
    public const float GameOverDelay = 2f;

    private bool _gameOverStarted;
    private Canvas? _canvas;

    public bool isPanelGameOverActive { get; private set; }

    /// <summary>True once a game over was asked for; later requests change nothing.</summary>
    public bool isGameOverRequested => _gameOverStarted;

    public void HandleGameOver()
    {
        if (_gameOverStarted)
        {
            return;
        }

        _gameOverStarted = true;
        if (!IsPoliceRunWon())
        {
            GameStateManager.gameState = GameState.Finished;
        }

        StartCoroutine(EndSequence());
    }

    public void StartCrashEffect()
    {
        if (_crashFlash != null)
        {
            _crashFlash.visible = true;
            _crashFlash.alpha = CrashFlashAlpha;
        }
    }

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        BuildLayout(_canvas.root);
    }

    protected override void Start() => StartCoroutine(CountDown());

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        RefreshLiveLabels(dt);
        AnimatePopups(Time.deltaTime);
        FadeCrashFlash(dt);
    }

    private static bool IsPoliceRunWon()
        => GameStateManager.gameMode == GameMode.Relax && GameManager.Instance is { isWinPolice: true };

    /// <summary>"3", "2", "1", "GO" on real time (so it runs in a pause too), then the run's clock starts.</summary>
    private IEnumerator CountDown()
    {
        var step = new WaitForSecondsRealtime(CountdownStep);
        SetCountdown("3");
        yield return step;
        SetCountdown("2");
        yield return step;
        SetCountdown("1");
        yield return step;
        SetCountdown("GO");
        if (!_gameOverStarted)
        {
            GameStateManager.gameState = GameState.Running;
            Utility.ResumeGame();
        }

        var run = GameManager.Instance;
        if (run != null)
        {
            run.isOnFirstCountdown = false;
        }

        yield return step;
        SetCountdown(string.Empty);
    }

    private IEnumerator EndSequence()
    {
        yield return new WaitForSeconds(GameOverDelay);
        if (IsPoliceRunWon())
        {
            GameStateManager.gameState = GameState.Finished;
        }

        ShowGameOverPanel();
        isPanelGameOverActive = true;
    }

    private void RideAgain()
    {
        var scenes = Runtime.Scenes;
        if (scenes.IsRegistered(SceneNames.loadingScene))
        {
            Utility.StartGame();
        }
        else
        {
            scenes.LoadScene(SceneNames.InGame(GameStateManager.location, GameStateManager.timeOfDay));
        }
    }

    private void BackToMenu() => Utility.LoadScene(SceneNames.menuScene);
}
