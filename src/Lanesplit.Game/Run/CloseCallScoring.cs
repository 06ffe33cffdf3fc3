using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Run;

/// <summary>
/// A traffic vehicle passed the bike closely: the chain grows, the bonus is scored (or, in a career run, seconds
/// are added to the clock), the sound plays and the HUD shows the popup.
/// </summary>
public sealed class CloseCallScoring(GameManager run)
{
    /// <summary>Seconds a chain of close calls survives without the next one.</summary>
    public const float ComboTime = 3.5f;

    /// <summary>Close calls at this speed in km/h or more count apart.</summary>
    public const float FastOvertakeSpeed = 200f;

    /// <summary>Career seconds a close call adds, in a wheelie and otherwise.</summary>
    public const float WheelieCloseCallTime = 0.3f;

    public const float CloseCallTime = 0.1f;

    private const string WheelieCloseCallText = "+0.3";
    private const string CloseCallTimeText = "+0.1";

    /// <summary>
    /// Bonus of one close call: it grows with speed from 500 at 100 km/h, is capped at 100 per link of the chain,
    /// is cut to a multiple of ten, and doubles in a wheelie and triples on the opposite lane.
    /// </summary>
    public static int Bonus(float speedKmh, int chain, bool wheeling, bool opposite)
    {
        int bySpeed = (int)(((speedKmh - GameStateManager.minOvertakeSpeed) * 20f) + 500f);
        int bonus = Math.Min(bySpeed, chain * 100);
        bonus = bonus / 10 * 10;
        if (wheeling)
        {
            bonus *= 2;
        }

        if (opposite)
        {
            bonus *= 3;
        }

        return bonus;
    }

    public void Apply(bool isLeft, in GameManager.RideSample ride)
    {
        var mode = GameStateManager.gameMode;
        if (mode == GameMode.Relax)
        {
            return;
        }

        float v = ride.speedKmh;
        run.comboTimer = ComboTime;
        run.combo++;
        run.overtakeCount++;
        if (v >= FastOvertakeSpeed)
        {
            run.overtakeCountOver200++;
        }

        run.maxCombo = Math.Max(run.maxCombo, run.combo);
        AudioManager.PlayCloseCall(run.combo, isLeft);
        var hud = run.FindHud();
        Span<char> buffer = stackalloc char[NumberTexts.BufferLength];
        hud?.SetComboText(NumberTexts.Plain(run.combo, buffer));

        int bonus = Bonus(v, run.combo, ride.isWheeling, ride.isOnOppositeLane);
        run.score += bonus;

        var side = isLeft ? CloseCallLocation.Left : CloseCallLocation.Right;
        if (mode == GameMode.Career)
        {
            bool wheeling = ride.isWheeling;
            run.timeLeft += wheeling ? WheelieCloseCallTime : CloseCallTime;
            hud?.AnimateCloseCall(Color.white, wheeling ? WheelieCloseCallText : CloseCallTimeText, side, startAtBottom: wheeling, hasSecondsText: true);
        }
        else
        {
            hud?.AnimateCloseCall(Color.white, NumberTexts.Plus(bonus, buffer), side, startAtBottom: run.scoreBoostState == ScoreBoostState.Wheelie, hasSecondsText: false);
        }
    }
}
