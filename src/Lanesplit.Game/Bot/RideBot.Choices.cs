using Lanesplit.Game.Hud;

namespace Lanesplit.Game.Bot;

public sealed partial class RideBot
{
    /// <summary>Seconds of real time the bot lets the results stand before it rides again (when it does).</summary>
    public const float ResultsReadSeconds = 3f;

    /// <summary>When set, the bot starts a new run from the results screen; otherwise it stays on the results.</summary>
    public bool rideAgainAfterResults;

    /// <summary>When cleared, the bot leaves the continue offer and the police end page on screen for the player (or a test) to answer.</summary>
    public bool declineContinues = true;

    /// <summary>How many continue offers the bot turned down (it rides on its own lives only).</summary>
    public int continuesDeclined { get; private set; }

    private float _resultsShownFor;

    /// <summary>The end of a run: decline the continue, read the results, and maybe ride again.</summary>
    private void AnswerEndOfRun()
    {
        var hud = InGameHUDManager.Instance;
        if (hud == null)
        {
            return;
        }

        if (hud.isContinueActive && declineContinues)
        {
            continuesDeclined++;
            hud.HandleContinueNo();
            return;
        }

        var police = hud.policeEnd;
        if (police.isShown && declineContinues)
        {
            // The police run's end page: a won chase takes the middle box, a lost one rides on no further.
            if (police.isWinPage && police.openedBox < 0)
            {
                police.OpenBox(1);
            }

            police.OnNext();
            return;
        }

        if (!hud.isResultsShown)
        {
            _resultsShownFor = 0f;
            return;
        }

        _resultsShownFor += Time.unscaledDeltaTime;
        if (rideAgainAfterResults && _resultsShownFor >= ResultsReadSeconds && !hud.isLeavingScene)
        {
            _resultsShownFor = 0f;
            hud.OnResultsRestart();
        }
    }
}
