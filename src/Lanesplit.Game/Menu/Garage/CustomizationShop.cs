using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Paying for paint, decals and gloves. A preview costs nothing; these are the confirmations. Paint is charged on
/// every change (a return to the bike's own colour too); a decal costs its price once per slot (four slots) and
/// taking it off is free; gloves are bought once and then chosen for nothing.
/// </summary>
public static class CustomizationShop
{
    public const int DecalSlots = 4;

    public static int DecalCost(MotorProperties bike) => bike.decalPrice * DecalSlots;

    public static GarageOutcome ConfirmPaint(MotorProperties bike, int paletteIndex)
    {
        ArgumentNullException.ThrowIfNull(bike);
        if (!DataPaintManager.IsValid(paletteIndex) || paletteIndex == bike.colorIndexSelected)
        {
            return GarageOutcome.Ignored;
        }

        if (PlayerStats.totalCash < bike.paintPrice)
        {
            return GarageOutcome.NotEnough;
        }

        Saturating.AddTo(ref PlayerStats.totalCash, -bike.paintPrice);
        bike.colorIndexSelected = paletteIndex;
        SaveBikeAndWallet();
        return GarageOutcome.Done;
    }

    public static GarageOutcome ConfirmDecal(MotorProperties bike, int decal)
    {
        ArgumentNullException.ThrowIfNull(bike);
        if (!DataDecalManager.IsValid(decal) || decal == bike.decalIndex)
        {
            return GarageOutcome.Ignored;
        }

        if (decal == 0)
        {
            bike.decalIndex = 0;
            SaveManager.SaveCurrentMotorStats(MotorManager.Instance);
            SaveManager.SaveAllGameData();
            return GarageOutcome.Done;
        }

        if (PlayerStats.totalCash < DecalCost(bike))
        {
            return GarageOutcome.NotEnough;
        }

        Saturating.AddTo(ref PlayerStats.totalCash, -DecalCost(bike));
        bike.decalIndex = decal;
        SaveBikeAndWallet();
        return GarageOutcome.Done;
    }

    public static bool IsGloveOwned(int glove)
        => glove >= 0 && glove < Globals.gloveOwningList.Count && Globals.gloveOwningList[glove];

    /// <summary>An owned glove is worn at once and stored; an unowned one waits for <see cref="BuyGlove"/>.</summary>
    public static bool TryWearOwnedGlove(int glove)
    {
        if (!IsGloveOwned(glove))
        {
            return false;
        }

        if (Globals.selectedGloveIndex != glove)
        {
            Globals.selectedGloveIndex = glove;
            SaveManager.SaveGloves();
            SaveManager.SaveAllGameData();
        }

        return true;
    }

    public static GarageOutcome BuyGlove(int glove)
    {
        if (glove < 0 || glove >= Globals.gloveCount || glove >= Globals.glovePrices.Length || glove == Globals.selectedGloveIndex)
        {
            return GarageOutcome.Ignored;
        }

        if (IsGloveOwned(glove))
        {
            TryWearOwnedGlove(glove);
            return GarageOutcome.Done;
        }

        int price = Globals.glovePrices[glove];
        if (PlayerStats.totalCash < price)
        {
            return GarageOutcome.NotEnough;
        }

        Saturating.AddTo(ref PlayerStats.totalCash, -price);
        while (Globals.gloveOwningList.Count <= glove)
        {
            Globals.gloveOwningList.Add(false);
        }

        Globals.gloveOwningList[glove] = true;
        Globals.selectedGloveIndex = glove;
        SaveManager.SaveCurrentMotorStats(MotorManager.Instance);
        SaveManager.SaveGloves();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        return GarageOutcome.Done;
    }

    private static void SaveBikeAndWallet()
    {
        SaveManager.SaveCurrentMotorStats(MotorManager.Instance);
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
    }
}
