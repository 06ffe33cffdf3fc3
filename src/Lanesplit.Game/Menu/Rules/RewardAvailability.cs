namespace Lanesplit.Game.Menu.Rules;

/// <summary>Whether a timed reward (the daily bonus, the free cash) can be taken now.</summary>
public enum RewardAvailability
{
    /// <summary>It can be taken.</summary>
    Ready,

    /// <summary>Already taken; it comes back at its saved time.</summary>
    Waiting,

    /// <summary>The clock reads earlier than the last time it was taken: nothing is paid until the clock catches up.</summary>
    ClockBehind,
}
