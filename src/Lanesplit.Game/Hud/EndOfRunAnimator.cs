/*
 * Animates the screens after a run from unscaled frame time: modal fades, a panel shake, the money
 * count and the level bar. StartResults stores a settlement and resets the counters; Update then
 * advances each animation by one frame. The count moves through _step: 0 counts the lines, total
 * and bonus, 1 adds the time-of-day bonus, 2 doubles the cash and 3 ends it. The level bar runs on
 * its own clock, which waits for the results to be shown. Attach has to come first, since labels
 * and bars are reached through the HUD and skipped without it.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Results;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The end-of-run screens' motion on real time (they run while the game is paused): modal fades, the coins
/// counting up line by line with the evening, night and double-cash steps, the level bars and panel shakes.
/// </summary>
public sealed class EndOfRunAnimator : Behaviour
{
    /// <summary>
    /// Alpha per second: a fade from 0 to 0.95 takes about 0.53 seconds.
    /// </summary>
    public const float ModalFadeSpeed = 1.8f;
    public const float ModalAlpha = 0.95f;
    public const float ModalAlphaResults = 1f;
    /// <summary>
    /// At most 20 coin sounds a second, and no more than one per frame.
    /// </summary>
    public const float CoinSoundInterval = 0.05f;
    /// <summary>
    /// Share of the pass's target filled per second, so a bar starting empty takes about 1.43
    /// seconds whatever the experience needed.
    /// </summary>
    public const float LevelFillRate = 0.7f;
    public const float StepHold = 0.6f;
    public const float StepLabelOut = 1f;
    public const float ShakeSeconds = 0.4f;
    public const float ShakeAmplitude = 8f;

    private const int LineCount = 5;
    /// <summary>
    /// Seconds by which each line starts after the first. It needs one entry per line, as
    /// StepCounting indexes it up to LineCount.
    /// </summary>
    private static readonly float[] LineDelays = [0f, 0.1f, 0.2f, 0.3f, 0.4f];

    /// <summary>
    /// The order is distance, close calls, high speed, opposite, mission. StartResults fills it and
    /// ShowLines reads _lineShown in the same order, so change both together.
    /// </summary>
    private readonly int[] _lineTargets = new int[LineCount];
    private readonly int[] _lineShown = new int[LineCount];
    /// <summary>
    /// Slot 1 is for the level 2 background and slot 0 for any other modal; a new modal in a slot
    /// replaces the one there.
    /// </summary>
    private readonly Panel?[] _modals = new Panel?[2];
    private readonly float[] _modalTargets = new float[2];

    private InGameHUDManager? _hud;
    private Settlement _settlement;
    /// <summary>
    /// False until the first StartResults, so isCountingDone is true before any results.
    /// </summary>
    private bool _counting;
    private float _countClock;
    private float _coinClock;
    private int _totalShown;
    private int _totalTarget;
    private int _bonusShown;
    private int _step;
    private float _stepClock;
    private float _levelClock;
    private float _levelStart;
    private float _levelShown;
    private bool _levelSecondPass;
    private Widget? _shaken;
    private Vector2 _shakeOrigin;
    private float _shakeTimeLeft;

    /// <summary>The total as counted so far.</summary>
    public int totalShown => _totalShown;

    /// <summary>True once the counting and every bonus step are done.</summary>
    public bool isCountingDone => !_counting;

    public void Attach(InGameHUDManager hud) => _hud = hud;

    /// <summary>Fades <paramref name="modal"/> in (to 1 with the results open, else 0.95) or out.</summary>
    public void FadeModal(Panel? modal, bool on, bool resultsOpen)
    {
        if (modal == null)
        {
            return;
        }

        // Without a HUD the comparison is against null and gives slot 0.
        int slot = modal == _hud?.modals.modalBackgroundLevel2 ? 1 : 0;
        _modals[slot] = modal;
        _modalTargets[slot] = on ? (resultsOpen ? ModalAlphaResults : ModalAlpha) : 0f;
        if (on)
        {
            // Made visible before the fade, which starts from the modal's current alpha, so
            // reversing a fade midway does not jump.
            modal.visible = true;
        }
    }

    public void StartResults(in Settlement settlement, float levelDelay)
    {
        _settlement = settlement;
        var money = settlement.money;
        _lineTargets[0] = money.distance;
        _lineTargets[1] = money.closeCalls;
        _lineTargets[2] = money.highSpeed;
        _lineTargets[3] = money.opposite;
        _lineTargets[4] = money.mission;
        Array.Clear(_lineShown);
        _totalShown = 0;
        _bonusShown = 0;
        _totalTarget = money.total;
        _step = 0;
        _stepClock = 0f;
        _countClock = 0f;
        _coinClock = 0f;
        _counting = true;
        _levelClock = 0f;
        // Holds the level bar back for four animation lengths plus the caller's delay, counted
        // from when StepLevel first sees the results shown.
        _levelStart = (4f * MenuGlobals.animationDuration) + levelDelay;
        _levelShown = settlement.level.oldExperience;
        _levelSecondPass = false;
        ShowLevel(settlement.level.oldLevel, settlement.level.oldExperience, settlement.level.oldNeed);
        SetText(_hud?.results.lblResultStep, string.Empty);
        // Draws the zeros at once, so figures from an earlier run do not stay up during the
        // opening wait.
        ShowLines();
    }

    /// <summary>Shakes a panel briefly about its place.</summary>
    public void Shake(Widget? panel)
    {
        if (panel == null)
        {
            return;
        }

        // Puts the panel already shaking back first. Otherwise shaking the same panel again would
        // save a displaced position as its origin, and another panel would be left out of place.
        if (_shaken != null)
        {
            _shaken.anchoredPosition = _shakeOrigin;
        }

        _shaken = panel;
        _shakeOrigin = panel.anchoredPosition;
        _shakeTimeLeft = ShakeSeconds;
    }

    protected override void Update()
    {
        // Unscaled time keeps the screens moving while the game's time scale is zero.
        float dt = Time.unscaledDeltaTime;
        StepModals(dt);
        StepShake(dt);
        if (_counting)
        {
            StepCounting(dt);
        }

        StepLevel(dt);
    }

    private void StepModals(float dt)
    {
        for (int i = 0; i < _modals.Length; i++)
        {
            var modal = _modals[i];
            if (modal == null)
            {
                continue;
            }

            float target = _modalTargets[i];
            // Moves towards the target from either side and clamps there, so a modal that has
            // arrived keeps its alpha.
            modal.alpha = target > modal.alpha ? MathF.Min(modal.alpha + (ModalFadeSpeed * dt), target) : MathF.Max(modal.alpha - (ModalFadeSpeed * dt), target);
            // A finished fade-out hides the modal and frees its slot; a modal that has faded in
            // keeps its slot until it is faded out.
            if (modal.alpha < 0.001f && target <= 0f)
            {
                modal.visible = false;
                _modals[i] = null;
            }
        }
    }

    private void StepCounting(float dt)
    {
        _countClock += dt;
        float start = MenuGlobals.animationDuration;
        if (_countClock < start)
        {
            return;
        }

        bool linesDone = true;
        for (int i = 0; i < LineCount; i++)
        {
            if (_countClock - start >= LineDelays[i])
            {
                // The step grows with the target, so large and small lines finish in similar time.
                // With 310 and a frame of 0.02 seconds it is 6 + 1 = 7, about 45 frames. The added
                // 1 keeps small targets moving when the product rounds down to 0.
                _lineShown[i] = CountTowards(_lineShown[i], _lineTargets[i], (int)(dt * _lineTargets[i]) + 1);
            }

            linesDone &= _lineShown[i] >= _lineTargets[i];
        }

        var money = _settlement.money;
        if (_step == 0)
        {
            // The total counts by itself at three quarters of the lines' rate; it is not the sum
            // of the lines shown so far.
            _totalShown = CountTowards(_totalShown, _totalTarget, (int)(dt * 0.75f * _totalTarget) + 1);
            _bonusShown = CountTowards(_bonusShown, money.bonus, (int)(dt * money.bonus) + 1);
            // Bonus steps wait for the slowest of the lines, total and bonus. Targets of zero
            // count as reached.
            if (linesDone && _totalShown >= _totalTarget && _bonusShown >= money.bonus)
            {
                NextStep();
            }
        }
        else
        {
            StepBonus(dt, money);
        }

        _coinClock += dt;
        // _counting is tested again because the step above may just have ended the count, and no
        // coin should sound after that.
        if (_coinClock >= CoinSoundInterval && _counting)
        {
            _coinClock = 0f;
            AudioManager.PlayCoin();
        }

        // Also runs on the frame that ends the count, so the final numbers are drawn before Update
        // stops calling this method.
        ShowLines();
    }

    /// <summary>Step 1: evening or night, step 2: double cash, 3: done.</summary>
    private void NextStep()
    {
        var money = _settlement.money;
        int next = _step + 1;
        // The two checks run in order so that skips can chain: with neither bonus, step 0 goes
        // through 1 and 2 straight to 3 and the count ends.
        if (next == 1 && !money.HasTimeOfDayStep)
        {
            next = 2;
        }

        if (next == 2 && !money.HasDoubleCashStep)
        {
            next = 3;
        }

        _step = next;
        _stepClock = 0f;
        if (_step == 1)
        {
            var time = GameStateManager.timeOfDay;
            // Any time other than night is labelled evening. The percentages are fixed text, while
            // the amounts come from the settlement, so a changed rate must be changed in both
            // places.
            SetText(_hud?.results.lblResultStep, time == TimeOfDay.Night ? LanguageHelper.GetTextFromKey("Night") + " +30%" : LanguageHelper.GetTextFromKey("Evening") + " +15%");
            _totalTarget = money.afterTimeOfDay;
        }
        else if (_step == 2)
        {
            SetText(_hud?.results.lblResultStep, LanguageHelper.GetTextFromKey("DoubleCash") + " +100%");
            _totalTarget = money.finalAmount;
        }
        else
        {
            _counting = false;
        }
    }

    private void StepBonus(float dt, in RunMoney money)
    {
        _stepClock += dt;
        if (_stepClock < MenuGlobals.animationDuration)
        {
            return;
        }

        // Taken afresh each frame, so the count slows as it nears the target. At 0.02 seconds a
        // frame, 1020 left gives a step of 16, 100 left gives 2, and the last 66 go one by one.
        int difference = _totalTarget - _totalShown;
        _totalShown = CountTowards(_totalShown, _totalTarget, (int)(dt * 0.75f * difference) + 1);
        // Both must hold: the total has arrived, and the hold has passed since counting began in
        // this step.
        if (_totalShown < _totalTarget || _stepClock < MenuGlobals.animationDuration + StepHold)
        {
            return;
        }

        // Double cash follows at once and overwrites the label; otherwise the label stays
        // StepLabelOut longer before it is cleared.
        if (_step == 1 && money.HasDoubleCashStep)
        {
            NextStep();
            return;
        }

        if (_stepClock >= MenuGlobals.animationDuration + StepHold + StepLabelOut)
        {
            SetText(_hud?.results.lblResultStep, string.Empty);
            _step = 3;
            _counting = false;
        }
    }

    private void StepLevel(float dt)
    {
        if (_hud == null || !_hud.isResultsShown)
        {
            return;
        }

        _levelClock += dt;
        if (_levelClock < _levelStart)
        {
            return;
        }

        var level = _settlement.level;
        if (!_levelSecondPass)
        {
            // On a level-up the first pass fills the old level's bar to its end, and the second
            // fills the new level's from zero. With a need of 500 the bar gains 350 a second, so
            // it goes from 150 to full in one second.
            float target = level.isLevelUp ? level.oldNeed : level.newExperience;
            _levelShown = MathF.Min(_levelShown + (LevelFillRate * target * dt), target);
            ShowLevel(level.oldLevel, _levelShown, level.oldNeed);
            if (_levelShown >= target && level.isLevelUp)
            {
                // Lets the shake and sparkle happen once. The second pass goes directly to the new
                // level, even if several were gained.
                _levelSecondPass = true;
                _levelShown = 0f;
                SetText(_hud.results.lblResultLevelNext, level.newLevel.ToString(CultureInfo.InvariantCulture));
                Shake(_hud.results.panelResults);
                _hud.results.Sparkle(_hud.results.lblResultLevelNext);
            }

            return;
        }

        float carried = level.newExperience;
        // The floor of 1 keeps the rate above zero; with nothing carried over, the clamp still
        // holds the bar at 0.
        _levelShown = MathF.Min(_levelShown + (LevelFillRate * MathF.Max(carried, 1f) * dt), carried);
        ShowLevel(level.newLevel, _levelShown, level.newNeed);
    }

    private void ShowLevel(int level, float experience, int need)
    {
        if (_hud == null)
        {
            return;
        }

        Span<char> buffer = stackalloc char[16];
        if (_hud.results.lblResultLevel != null && level.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture))
        {
            _hud.results.lblResultLevel.SetText(buffer[..written]);
        }

        if (_hud.results.imgResultLevelBar != null)
        {
            // A need of zero or less shows an empty bar and avoids the division.
            _hud.results.imgResultLevelBar.fillAmount = need <= 0 ? 0f : experience / need;
        }
    }

    private void ShowLines()
    {
        if (_hud == null)
        {
            return;
        }

        SetNumber(_hud.results.lblResultDistance, _lineShown[0]);
        SetNumber(_hud.results.lblResultCloseCalls, _lineShown[1]);
        SetNumber(_hud.results.lblResultHighSpeed, _lineShown[2]);
        SetNumber(_hud.results.lblResultOpposite, _lineShown[3]);
        SetNumber(_hud.results.lblResultMission, _lineShown[4]);
        SetNumber(_hud.results.lblResultBonus, _bonusShown);
        SetNumber(_hud.results.lblResultTotal, _totalShown);
    }

    private void StepShake(float dt)
    {
        if (_shaken == null)
        {
            return;
        }

        _shakeTimeLeft -= dt;
        if (_shakeTimeLeft <= 0f)
        {
            _shaken.anchoredPosition = _shakeOrigin;
            _shaken = null;
            return;
        }

        var random = Runtime.Random.Cosmetic;
        // The range shrinks in line with the time left: 8 units at the start, 4 with 0.2 seconds
        // to go.
        float k = ShakeAmplitude * (_shakeTimeLeft / ShakeSeconds);
        _shaken.anchoredPosition = _shakeOrigin + new Vector2(random.Range(-k, k), random.Range(-k, k));
    }

    /// <summary>
    /// Never passes the target, and returns the target itself if the shown value is already at or
    /// above it.
    /// </summary>
    private static int CountTowards(int shown, int target, int step) => shown >= target ? target : Math.Min(shown + step, target);

    private static void SetNumber(Label? label, int value)
    {
        if (label == null)
        {
            return;
        }

        // Sixteen characters hold any int with separators, the longest taking 14. The stack buffer
        // avoids building a string for each number on each frame.
        Span<char> buffer = stackalloc char[16];
        if (value.TryFormat(buffer, out int written, "#,##0", CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..written]);
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
