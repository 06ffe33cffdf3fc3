/*
 * Checks the shipped bike catalogue as data: ordering, ownership, prices, stat limits and the
 * names shown to players. The catalogue is loaded once into a static field, and the tests only
 * read its rows. Row order matters, because several tests compare each bike with the one before it
 * or look up an id's position through IndexOf.
 */
using System.Text.RegularExpressions;
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The catalogue the game ships: its size, its fixed ids and a list that gets better from start to end.</summary>
public sealed partial class CatalogueShippedTests
{
    private static readonly BikeContent Shipped = CatalogueFixtures.LoadShipped();

    /// <summary>Makers and well-known model names that must never reach the screen.</summary>
    private static readonly string[] RealNames =
    [
        "harley", "davidson", "ducati", "yamaha", "kawasaki", "honda", "suzuki", "bmw", "ktm", "triumph", "aprilia",
        "vespa", "piaggio", "benelli", "husqvarna", "indian", "norton", "moto guzzi", "mv agusta", "royal enfield",
        "ninja", "multistrada", "panigale", "hayabusa", "fireblade", "gsx", "cbr", "yzf", "zx-", "zx10", "s1000", "h2r", "r1 ",
    ];

    private static IReadOnlyList<BikeRow> Rows => Shipped.rows;

    [Fact]
    public void It_offers_at_least_twenty_five_bikes_with_the_starter_first()
    {
        Assert.True(Rows.Count >= 25, $"{Rows.Count} bikes");
        Assert.Equal(BikeContentFiles.StarterBikeId, Rows[0].uniqueId);
        Assert.True(Rows[0].isOwned);
        Assert.Equal(0, Rows[0].price);
        Assert.Single(Rows, r => r.isOwned);
    }

    [Fact]
    public void The_named_bikes_come_in_the_order_the_offers_assume()
    {
        // Positions are compared rather than ids, so bikes may be inserted between these as long
        // as 8, 18 and 22 keep their order and 24 stays last.
        int Index(int id) => IndexOf(id);

        Assert.True(Index(8) < Index(18) && Index(18) < Index(22), "the three offer thresholds rise along the list");
        Assert.Equal(Rows.Count - 1, Index(24));
    }

    [Fact]
    public void Stats_levels_and_lives_rise_along_the_list()
    {
        // Starts at 1 so that each row has a predecessor. Stats must rise strictly, while level
        // and lives may stay level between neighbours; the check after the loop still demands more
        // lives at the end than at the start.
        for (int i = 1; i < Rows.Count; i++)
        {
            var (before, now) = (Rows[i - 1], Rows[i]);
            Assert.True(now.powerBase > before.powerBase, $"power at {i}");
            Assert.True(now.handlingBase > before.handlingBase, $"handling at {i}");
            Assert.True(now.brakingBase > before.brakingBase, $"braking at {i}");
            Assert.True(now.requiredLevel >= before.requiredLevel, $"level at {i}");
            Assert.True(now.lifeCount >= before.lifeCount, $"lives at {i}");
        }

        Assert.True(Rows[^1].lifeCount > Rows[0].lifeCount);
    }

    [Fact]
    public void Prices_rise_within_each_currency()
    {
        // The free starter is filtered out because AssertRising rejects a price of 0.
        AssertRising(Rows.Where(r => !r.isIAP && !r.isGold && r.price > 0), "cash");
        AssertRising(Rows.Where(r => r.isGold), "gold");
        Assert.Contains(Rows, r => r.isGold);
        Assert.InRange(Rows.Count(r => r.isIAP), 1, 2);
    }

    [Fact]
    public void Every_stat_fits_a_garage_bar_even_fully_upgraded()
    {
        foreach (var r in Rows)
        {
            // Power uses the row's own upgrade limit, while handling and braking are counted with
            // three steps each. The largest total has to fit the bar.
            float top = Math.Max(r.powerBase + (r.powerUpgradeMax * MotorProperties.perUpgradeIncrement), Math.Max(r.handlingBase, r.brakingBase) + (3 * MotorProperties.perUpgradeIncrement));
            Assert.True(top <= MotorProperties.maxUpgrade, $"{r.nickName}: {top}");
        }
    }

    [Fact]
    public void No_real_maker_or_model_name_appears_in_what_a_player_sees()
    {
        foreach (var r in Rows)
        {
            // The padding lets entries that end in a space, such as "r1 ", match at the end of a
            // name. Lower case is needed because the comparison is ordinal.
            string shown = " " + r.nickName.ToLowerInvariant() + " ";
            foreach (string real in RealNames)
            {
                Assert.DoesNotContain(real, shown, StringComparison.Ordinal);
            }

            // "Abcde 650 Sport" would match; "Abcde 50" would not, as the number needs three or
            // four digits.
            Assert.Matches(InventedName(), r.nickName);
        }
    }

    [Fact]
    public void Every_bike_rides_its_own_model()
    {
        Assert.Equal(Rows.Count, Rows.Select(r => r.templateName).Distinct().Count());
    }

    private static int IndexOf(int id)
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            if (Rows[i].uniqueId == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static void AssertRising(IEnumerable<BikeRow> rows, string currency)
    {
        // Starting from 0 makes the first price positive too, and two equal prices fail.
        int last = 0;
        foreach (var r in rows)
        {
            Assert.True(r.price > last, $"{currency} price of {r.nickName}");
            last = r.price;
        }
    }

    /// <summary>A capitalised invented word, then a displacement and an optional style word.</summary>
    [GeneratedRegex(@"^[A-Z][a-z]+ \d{3,4}( [A-Z][A-Za-z]*)?$")]
    private static partial Regex InventedName();
}
