/*
 * Takes the step's dt off each store offer's remaining time, independently per offer, while that
 * offer is available and has time left.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Run;

/// <summary>The time-limited store offers run down while riding too, with or without a bike.</summary>
internal static class StoreOfferClock
{
    public static void CountDown(float dt)
    {
        // The last step can end just below zero: 0.01 left less a dt of 0.02 gives -0.01, which
        // this test then leaves alone.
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
