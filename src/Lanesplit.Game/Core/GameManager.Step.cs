namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    /// <summary>One physics step of the run: offers, scoring and counters, then (after the first count-down) the mode's rules.</summary>
    internal void Step(in RideSample ride, float dt)
    {
        CountDownOffers(dt);
        if (GameStateManager.gameState == GameState.Running)
        {
            ScoreStep(ride, dt);
        }

        if (isOnFirstCountdown)
        {
            return;
        }

        ApplyModeRules(ride, dt);
    }

    /// <summary>The time-limited store offers run down while riding too.</summary>
    private static void CountDownOffers(float dt)
    {
        if (Globals.starterKitAvailable && PlayerStats.starterKitTime > 0f)
        {
            PlayerStats.starterKitTime -= dt;
        }

        if (Globals.cashPromAvailable && PlayerStats.cashPromTime > 0f)
        {
            PlayerStats.cashPromTime -= dt;
        }

        if (Globals.goldPromAvailable && PlayerStats.goldPromTime > 0f)
        {
            PlayerStats.goldPromTime -= dt;
        }

        if (Globals.bikePromAvailable && PlayerStats.bikePromTime > 0f)
        {
            PlayerStats.bikePromTime -= dt;
        }
    }
}
