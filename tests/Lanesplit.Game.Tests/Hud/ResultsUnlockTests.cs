/*
 * Checks what LevelUnlocks reports for a reached level. The first test sets the static ownership
 * flags in LockInfo inside a new GameTestContext and compares the announced kind and name. The
 * second hands BikesAt its own small catalogue and result list, so it depends on no ownership
 * flag.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Results;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class ResultsUnlockTests
{
    /// <summary>
    /// Level 4 still announces HORN with every flag set to owned, because none of the four flags
    /// covers it. Levels 3 and 59 give Bikes with an empty name, while 60 gives None with a null
    /// name.
    /// </summary>
    [Theory]
    [InlineData(2, false, UnlockKind.Feature, "ENDLESS - ONE WAY")]
    [InlineData(2, true, UnlockKind.None, null)]
    [InlineData(4, true, UnlockKind.Feature, "HORN")]
    [InlineData(10, false, UnlockKind.ForSale, "HIGHWAY - EVENING")]
    [InlineData(10, true, UnlockKind.None, null)]
    [InlineData(24, false, UnlockKind.Feature, "TIME TRIAL - TWO WAY")]
    [InlineData(40, false, UnlockKind.ForSale, "WINTER - NIGHT")]
    [InlineData(3, false, UnlockKind.Bikes, "")]
    [InlineData(59, false, UnlockKind.Bikes, "")]
    [InlineData(60, false, UnlockKind.None, null)]
    public void Each_level_announces_what_it_opens_unless_it_is_owned(int level, bool owned, UnlockKind kind, string? name)
    {
        using var context = new GameTestContext();
        // All four flags take the same value, so a row need not say which one its level reads.
        LockInfo.endlessOneWayLevelOwned = owned;
        LockInfo.highwayEveningOwned = owned;
        LockInfo.timeTrialTwoWayLevelOwned = owned;
        LockInfo.winterNightOwned = owned;

        var announcement = LevelUnlocks.For(level);

        Assert.Equal(kind, announcement.kind);
        Assert.Equal(name, announcement.name);
    }

    [Fact]
    public void Bikes_for_sale_are_the_unowned_ones_of_exactly_that_level()
    {
        var catalogue = new List<MotorProperties>
        {
            new() { uniqueId = 1, requiredLevel = 5, isOwned = false },
            new() { uniqueId = 2, requiredLevel = 5, isOwned = true },
            new() { uniqueId = 3, requiredLevel = 7, isOwned = false },
            new() { uniqueId = 4, requiredLevel = 5, isOwned = false },
        };
        var result = new List<MotorProperties>();

        LevelUnlocks.BikesAt(5, catalogue, result);

        // Bike 2 drops out as owned and bike 3 because it needs level 7; the rest keep catalogue
        // order.
        Assert.Equal([1, 4], result.ConvertAll(b => b.uniqueId));
    }
}
