namespace Lanesplit.Game.Core;

/// <summary>
/// The game's calendar clock: local time less a correction, so that moving the device clock forward does not
/// bring daily rewards early once the correction is known. Frame time never comes from here.
/// </summary>
public static class GameClock
{
    /// <summary>How far the device clock is ahead of the trusted time.</summary>
    public static TimeSpan correction;

    /// <summary>Where local time comes from; tests set a fixed one.</summary>
    public static Func<DateTime>? localTimeSource;

#pragma warning disable RS0030 // the one place that reads the system's calendar time
    public static DateTime Now => (localTimeSource?.Invoke() ?? DateTime.Now) - correction;
#pragma warning restore RS0030

    /// <summary>Today at 03:00 on the game clock: when daily rewards turn over.</summary>
    public static DateTime TodayAtThree => Now.Date.AddHours(3);

    public static void ResetToDefaults()
    {
        correction = TimeSpan.Zero;
        localTimeSource = null;
    }
}
