using Lanesplit.Engine.Core;
using Lanesplit.Game.Hud;

namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    private IInGameHud? _hud;

    /// <summary>The scene's HUD, or null when it has none.</summary>
    public IInGameHud? FindHud()
    {
        if (_hud == null || _hud is Component { IsDestroyed: true })
        {
            _hud = runtime.FindObjectOfType<IInGameHud>();
        }

        return _hud;
    }

    /// <summary>
    /// Ends the run through the HUD's game-over handler, which ignores repeated calls. A scene without a HUD still
    /// finishes the run, so nothing keeps scoring after the end.
    /// </summary>
    public void EndRun()
    {
        var hud = FindHud();
        if (hud != null)
        {
            hud.HandleGameOver();
            return;
        }

        if (!(GameStateManager.gameMode == GameMode.Relax && isWinPolice))
        {
            GameStateManager.gameState = GameState.Finished;
        }
    }
}
