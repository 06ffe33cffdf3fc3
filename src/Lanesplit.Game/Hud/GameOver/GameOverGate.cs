namespace Lanesplit.Game.Hud.GameOver;

/// <summary>
/// Counts game overs so that one arriving while another is being handled is not lost: it waits and is handled
/// after. Closed (not <see cref="isGameOverAvailable"/>) from the start of a routine until the run goes on.
/// </summary>
public sealed class GameOverGate
{
    public bool isGameOverAvailable = true;
    public int handleGameOverCount;
    public bool isHandlingGameOver;

    /// <summary>Game overs counted at most: the one being handled and one waiting.</summary>
    public const int MaxCounted = 2;

    /// <summary>
    /// Counts a request. True when the caller should start the routine now. While a routine runs the request is
    /// counted and waits; while the gate is shut otherwise (offer or results open) it is ignored.
    /// </summary>
    public bool Request()
    {
        if (isHandlingGameOver)
        {
            handleGameOverCount = Math.Min(handleGameOverCount + 1, MaxCounted);
            return false;
        }

        if (!isGameOverAvailable || handleGameOverCount > 0)
        {
            return false;
        }

        handleGameOverCount = 1;
        return true;
    }

    public void BeginHandling()
    {
        isGameOverAvailable = false;
        isHandlingGameOver = true;
    }

    /// <summary>
    /// After a reset in place: the run goes on. True when another game over came in meanwhile and the routine
    /// must run again.
    /// </summary>
    public bool EndResetInPlace()
    {
        handleGameOverCount = Math.Max(0, handleGameOverCount - 1);
        isHandlingGameOver = false;
        if (handleGameOverCount == 0)
        {
            isGameOverAvailable = true;
            return false;
        }

        return true;
    }

    /// <summary>After an offer or the results: the gate stays shut until a continue opens it.</summary>
    public void EndFinal()
    {
        // Whatever else came in is answered by the offer or the results already on screen.
        handleGameOverCount = 0;
        isHandlingGameOver = false;
    }

    public void Reopen() => isGameOverAvailable = true;
}
