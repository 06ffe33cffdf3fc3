using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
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
    public static int CloseCallBonus(float speedKmh, int chain, bool wheeling, bool opposite)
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

    /// <summary>A traffic vehicle passed the bike closely; <paramref name="isLeft"/> when it was on the bike's left.</summary>
    public void CloseCall(bool isLeft)
    {
        var bike = motorMover;
        if (bike == null || bike.IsDestroyed)
        {
            return;
        }

        ApplyCloseCall(isLeft, RideSample.Of(bike));
    }

    internal void ApplyCloseCall(bool isLeft, in RideSample ride)
    {
        var mode = GameStateManager.gameMode;
        if (mode == GameMode.Relax)
        {
            return;
        }

        float v = ride.speedKmh;
        comboTimer = ComboTime;
        combo++;
        overtakeCount++;
        if (v >= FastOvertakeSpeed)
        {
            overtakeCountOver200++;
        }

        maxCombo = Math.Max(maxCombo, combo);
        Audio.AudioManager.PlayCloseCall(combo, isLeft);
        var hud = FindHud();
        Span<char> buffer = stackalloc char[NumberTexts.BufferLength];
        hud?.SetComboText(NumberTexts.Plain(combo, buffer));

        int bonus = CloseCallBonus(v, combo, ride.isWheeling, ride.isOnOppositeLane);
        score += bonus;

        var side = isLeft ? CloseCallLocation.Left : CloseCallLocation.Right;
        if (mode == GameMode.Career)
        {
            bool wheeling = ride.isWheeling;
            timeLeft += wheeling ? WheelieCloseCallTime : CloseCallTime;
            hud?.AnimateCloseCall(Color.white, wheeling ? WheelieCloseCallText : CloseCallTimeText, side, startAtBottom: wheeling, hasSecondsText: true);
        }
        else
        {
            hud?.AnimateCloseCall(Color.white, NumberTexts.Plus(bonus, buffer), side, startAtBottom: scoreBoostState == ScoreBoostState.Wheelie, hasSecondsText: false);
        }
    }
}
