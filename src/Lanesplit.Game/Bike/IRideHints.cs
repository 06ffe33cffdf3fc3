namespace Lanesplit.Game.Bike;

/// <summary>A short line of advice on the HUD, each kind given a limited number of times in a run.</summary>
public interface IRideHints
{
    /// <summary>Shows <paramref name="text"/> unless it was already shown <paramref name="timesPerRun"/> times in this run; true when shown.</summary>
    bool ShowHint(string text, int timesPerRun);
}
