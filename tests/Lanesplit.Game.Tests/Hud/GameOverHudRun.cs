using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>
/// A run controller and the in-game HUD without a bike or a road, riding (count-down over): each test sets the
/// clock, lives and gold, ends the run through the HUD and steps time.
/// </summary>
internal sealed class GameOverHudRun : IDisposable
{
    public const string SceneName = "gameOverRun";

    public GameOverHudRun(GameMode mode, int lives = 1, int gold = 0, float timeLeft = 0f, Lanesplit.Engine.Prefs.IPreferenceStore? prefs = null)
    {
        Context = new GameTestContext(prefs);
        GameStateManager.gameMode = mode;
        var runtime = Context.Runtime;
        runtime.Scenes.Register(SceneName, Build);
        runtime.Scenes.LoadScene(SceneName);
        Context.Host.Step();
        Run = GameManager.Instance!;
        Hud = InGameHudFactory.Create(runtime);
        Context.Host.Step();
        Run.isOnFirstCountdown = false;
        Run.timeLeft = timeLeft;
        GameStateManager.gameState = GameState.Running;
        GameStateManager.lifeCount = lives;
        GameStateManager.usedLifeCount = 0;
        PlayerStats.totalGold = gold;
    }

    public GameTestContext Context { get; }

    public GameManager Run { get; }

    public InGameHUDManager Hud { get; }

    public void Seconds(double seconds) => Context.Host.RunSeconds(seconds);

    public void Dispose() => Context.Dispose();

    private static IEnumerable<float> Build(Lanesplit.Engine.Core.Runtime runtime)
    {
        runtime.CreateGameObject("GameManager").AddComponent<GameManager>();
        yield break;
    }
}
