using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>
/// Free cash for watching a reward break, then a rest before the next. The saved offer flag and the time it comes
/// back carry it: the flag is cleared by a payment and raised again only once the clock reaches that time, so a
/// fresh save may take it at once, and a clock that reads earlier than the last payment (more than a whole rest
/// before the saved time) is behind and pays nothing.
/// </summary>
public static class FreeCash
{
    public const int Cash = 1500;
    public const string Placement = "menu_freecash";

    public static readonly TimeSpan CoolDown = TimeSpan.FromHours(2);

    public static RewardAvailability Availability(DateTime now, bool offered, DateTime comesBack)
    {
        if (offered || now >= comesBack)
        {
            return RewardAvailability.Ready;
        }

        return now < comesBack - CoolDown ? RewardAvailability.ClockBehind : RewardAvailability.Waiting;
    }

    /// <summary>Time left of the rest, never more than the rest itself (a clock behind shows the full rest).</summary>
    public static TimeSpan TimeLeft(DateTime now, DateTime comesBack)
    {
        var left = comesBack - now;
        return left <= TimeSpan.Zero ? TimeSpan.Zero : (left > CoolDown ? CoolDown : left);
    }

    public static RewardAvailability Availability() => Availability(GameClock.Now, PlayerStats.isDailyVideoAwardActive, PlayerStats.timeForNextDailyVideoAward);

    /// <summary>
    /// Pays the free cash after a watched break if the offer is still open (judged again now, so two breaks cannot
    /// pay twice), starts the rest, saves the touched groups and flushes. Returns the cash paid, or 0.
    /// </summary>
    public static int Grant(DateTime now)
    {
        if (Availability(now, PlayerStats.isDailyVideoAwardActive, PlayerStats.timeForNextDailyVideoAward) != RewardAvailability.Ready)
        {
            return 0;
        }

        Saturating.AddTo(ref PlayerStats.totalCash, Cash);
        Saturating.AddTo(ref PlayerStats.lifetimeCash, Cash);
        Saturating.AddTo(ref PlayerStats.lifetimeWatchedVideoCount, 1);
        PlayerStats.isDailyVideoAwardActive = false;
        PlayerStats.timeForNextDailyVideoAward = now + CoolDown;
        SaveManager.SavePlayerStats();
        SaveManager.SaveAdStats();
        SaveManager.SaveAllGameData();
        return Cash;
    }

    /// <summary>Raises the offer flag once the rest is over; only a payment lowers it.</summary>
    public static void Refresh(DateTime now)
    {
        if (!PlayerStats.isDailyVideoAwardActive && now >= PlayerStats.timeForNextDailyVideoAward)
        {
            PlayerStats.isDailyVideoAwardActive = true;
        }
    }
}
