using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Buying, unlocking with a key and upgrading the selected bike. Every purchase follows one pattern: check the
/// balance; short, change nothing; else spend, set the flag, save the groups it touched and flush.
/// </summary>
public static class BikeShop
{
    /// <summary>The balance in the bike's currency: gold for a gold bike, else cash.</summary>
    public static int Balance(MotorProperties bike) => bike.isGold ? PlayerStats.totalGold : PlayerStats.totalCash;

    /// <summary>A bike for sale at the player's level (not sold for real money, not yet owned).</summary>
    public static GarageOutcome Buy(MotorManager catalogue, int index)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (index < 0 || index >= catalogue.Count)
        {
            return GarageOutcome.Ignored;
        }

        var bike = catalogue.motorProperties[index];
        if (bike.isOwned)
        {
            return GarageOutcome.Ignored;
        }

        if (bike.isIAP)
        {
            return GarageOutcome.NeedsStore;
        }

        if (Balance(bike) < bike.price)
        {
            return GarageOutcome.NotEnough;
        }

        Spend(bike);
        Own(catalogue, index);
        return GarageOutcome.Done;
    }

    /// <summary>Below the required level: one key and the full price.</summary>
    public static GarageOutcome UnlockWithKey(MotorManager catalogue, int index)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (index < 0 || index >= catalogue.Count)
        {
            return GarageOutcome.Ignored;
        }

        var bike = catalogue.motorProperties[index];
        if (bike.isOwned || bike.isIAP)
        {
            return GarageOutcome.Ignored;
        }

        if (PlayerStats.totalKeys <= 0 || Balance(bike) < bike.price)
        {
            return GarageOutcome.NotEnough;
        }

        Saturating.AddTo(ref PlayerStats.totalKeys, -1);
        Spend(bike);
        Own(catalogue, index);
        return GarageOutcome.Done;
    }

    /// <summary>A store purchase of a real-money bike completed: it is the player's.</summary>
    public static void GrantFromStore(MotorManager catalogue, int index)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (index >= 0 && index < catalogue.Count && !catalogue.motorProperties[index].isOwned)
        {
            Own(catalogue, index);
        }
    }

    /// <summary>One level of a stat of an owned bike; at the top level nothing happens.</summary>
    public static GarageOutcome Upgrade(MotorManager catalogue, int index, UpgradeStat stat)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (index < 0 || index >= catalogue.Count)
        {
            return GarageOutcome.Ignored;
        }

        var bike = catalogue.motorProperties[index];
        int level = StatRatings.Level(bike, stat);
        if (!bike.isOwned || level >= StatRatings.MaxLevel(bike, stat))
        {
            return GarageOutcome.Ignored;
        }

        int price = bike.GetUpgradePrice(level);
        if (PlayerStats.totalCash < price)
        {
            return GarageOutcome.NotEnough;
        }

        Saturating.AddTo(ref PlayerStats.totalCash, -price);
        StatRatings.SetLevel(bike, stat, level + 1);
        SaveManager.SaveMotorStatsByIndex(catalogue, index);
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        return GarageOutcome.Done;
    }

    private static void Spend(MotorProperties bike)
    {
        if (bike.isGold)
        {
            Saturating.AddTo(ref PlayerStats.totalGold, -bike.price);
        }
        else
        {
            Saturating.AddTo(ref PlayerStats.totalCash, -bike.price);
        }
    }

    private static void Own(MotorManager catalogue, int index)
    {
        catalogue.motorProperties[index].isOwned = true;
        catalogue.UpdateMotorOwningStates();
        SaveManager.SaveMotorStatsByIndex(catalogue, index);
        SaveManager.SavePlayerStats();
        SaveManager.SaveSelectedMotorIndex(catalogue);
        SaveManager.SaveAllGameData();
    }
}
