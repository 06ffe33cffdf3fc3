/*
 * Stands in for the game's HUD in run tests: it stores popups in call order, counts requests to
 * end the run and keeps the last combo text, and draws nothing.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Run;

/// <summary>A HUD that remembers what the run asked of it.</summary>
internal sealed class RecordingHud : Behaviour, IInGameHud
{
    public readonly List<(string text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)> popups = [];

    public int gameOverRequests;

    public string comboText = string.Empty;

    public bool isPanelGameOverActive { get; set; }

    /// <summary>
    /// Repeated requests are counted too, so a test can tell one ending from several. The state
    /// changes to Finished, but the game-over panel flag is left as it is.
    /// </summary>
    public void HandleGameOver()
    {
        gameOverRequests++;
        GameStateManager.gameState = GameState.Finished;
    }

    public void StartCrashEffect()
    {
    }

    public void AnimateCloseCall(Color color, ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
        => popups.Add((text.ToString(), location, startAtBottom, hasSecondsText));

    public void SetComboText(ReadOnlySpan<char> text) => comboText = text.ToString();
}
