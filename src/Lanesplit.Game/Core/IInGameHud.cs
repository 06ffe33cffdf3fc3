using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>
/// What the run controller, the bike and the camera ask of the in-game HUD: ending the run, popping bonus texts and
/// showing the chain. The HUD component of the scene implements it and is found by this interface, so a stand-in
/// and the full HUD plug in the same way.
/// </summary>
public interface IInGameHud
{
    /// <summary>True while the game-over panel is on screen (the bike and the camera keep riding under it).</summary>
    bool isPanelGameOverActive { get; }

    /// <summary>
    /// Ends the run: the game state becomes <see cref="GameState.Finished"/> (unless a police run was won) and the end
    /// sequence starts once. Calling it again later has no effect.
    /// </summary>
    void HandleGameOver();

    /// <summary>The crash overlays, at the moment of a crash.</summary>
    void StartCrashEffect();

    /// <summary>
    /// A rising bonus text at a side of the screen; the colour is kept for callers but texts are white. The text is
    /// copied, so a caller may pass characters formatted on the stack.
    /// </summary>
    void AnimateCloseCall(Color color, ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText);

    /// <summary>The chain count; copied like the bonus text.</summary>
    void SetComboText(ReadOnlySpan<char> text);
}
