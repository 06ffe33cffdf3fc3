using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Rules;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>
/// The game mode panel's locks: Endless below level 2, Time Trial below level 3, and the police chase for an hour
/// after each ride (unless the date has changed since), with its count-down.
/// </summary>
public sealed class UIGameModeController
{
    public const int TimeTrialPanelLevel = 3;

    private long _shownSecond = long.MinValue;

    public Button? btnEndless;
    public Button? btnTimeTrial;
    public Button? btnRelax;
    public Widget? lockEndless;
    public Widget? lockTimeTrial;
    public Widget? lockRelax;
    public Label? txtResetModeRelax;

    /// <summary>The moment the police chase opens again; the past when it is open.</summary>
    public DateTime timeReset { get; private set; } = DateTime.MinValue;

    public static bool IsEndlessLocked(int level) => level < LockInfo.endlessOneWayLevelRequirement;

    // The panel's own rule: a fixed level 3, not the Time Trial direction requirements.
    public static bool IsTimeTrialLocked(int level) => level < TimeTrialPanelLevel;

    public bool isRelaxLocked { get; private set; }

    /// <summary>Reads the stored reset time and refreshes every lock (the start button calls it).</summary>
    public void CheckUnLockMode(DateTime now)
    {
        SetLock(btnEndless, lockEndless, IsEndlessLocked(PlayerStats.level));
        SetLock(btnTimeTrial, lockTimeTrial, IsTimeTrialLocked(PlayerStats.level));
        timeReset = PoliceModeReset.UnlockTime(PoliceModeReset.ReadStored(now), now);
        isRelaxLocked = PoliceModeReset.IsLocked(timeReset, now);
        SetLock(btnRelax, lockRelax, isRelaxLocked);
        Tick(now);
    }

    /// <summary>Every frame: the count-down while locked; the button opens once the time has passed.</summary>
    public void Tick(DateTime now)
    {
        if (!isRelaxLocked)
        {
            return;
        }

        if (!PoliceModeReset.IsLocked(timeReset, now))
        {
            isRelaxLocked = false;
            SetLock(btnRelax, lockRelax, false);
            return;
        }

        // The text changes once a second, so it is built once a second.
        long second = (long)(timeReset - now).TotalSeconds;
        if (txtResetModeRelax != null && second != _shownSecond)
        {
            _shownSecond = second;
            txtResetModeRelax.text = PoliceModeReset.CountDownText(timeReset, now);
        }
    }

    private static void SetLock(Button? button, Widget? overlay, bool locked)
    {
        if (button != null)
        {
            button.interactable = !locked;

            // The lock card carries the title itself; the button's greyed texts would show through it.
            for (int i = 0; i < button.childCount; i++)
            {
                if (button.GetChild(i) is Label label)
                {
                    label.visible = !locked;
                }
            }
        }

        if (overlay != null)
        {
            overlay.visible = locked;
        }
    }
}
