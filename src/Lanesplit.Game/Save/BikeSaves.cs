using System.Globalization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

/// <summary>The selected bike and every bike's saved values, under keys that end in the bike's unique id.</summary>
public static class BikeSaves
{
    /// <summary>The bike a first start rides.</summary>
    public const int DefaultSelectedMotorId = 1;

    /// <summary>The saved bike id, turned into its catalogue position (position 0 when no bike has that id).</summary>
    public static void LoadSelectedMotorIndex(IBikeCatalogue? catalogue)
    {
        int motorId = SaveHelper.LoadInt(SaveConstants.lastSelectedMotorId, DefaultSelectedMotorId);
        GameStateManager.selectedMotorIndex = catalogue.SelectionIndexOf(motorId);
    }

    /// <summary>Only an owned bike is remembered, so a restart after trying an unowned one brings back the last owned.</summary>
    public static void SaveSelectedMotorIndex(IBikeCatalogue? catalogue)
    {
        int index = GameStateManager.selectedMotorIndex;
        if (!catalogue.IsValidIndex(index))
        {
            return;
        }

        if (catalogue!.GetProgress(index).isOwned)
        {
            SaveHelper.SaveInt(SaveConstants.lastSelectedMotorId, catalogue.GetUniqueId(index));
        }
    }

    /// <summary>
    /// Every bike's saved values by its unique id, so reordering the catalogue keeps each bike's progress. A value
    /// never saved keeps the catalogue's (a bike added later starts as the catalogue made it).
    /// </summary>
    public static void LoadMotorStats(IBikeCatalogue? catalogue)
    {
        if (catalogue == null)
        {
            return;
        }

        for (int i = 0; i < catalogue.Count; i++)
        {
            string id = MotorIdSuffix(catalogue.GetUniqueId(i));
            BikeProgress catalogueValues = catalogue.GetProgress(i);
            catalogue.SetProgress(i, new BikeProgress(
                isOwned: SaveHelper.LoadBool(SaveConstants.motorIsOwned + id, catalogueValues.isOwned),
                powerUpgradeCur: SaveHelper.LoadInt(SaveConstants.motorPowerUpgradeCur + id, catalogueValues.powerUpgradeCur),
                handlingUpgradeCur: SaveHelper.LoadInt(SaveConstants.motorHandlingUpgradeCur + id, catalogueValues.handlingUpgradeCur),
                brakingUpgradeCur: SaveHelper.LoadInt(SaveConstants.motorBrakingUpgradeCur + id, catalogueValues.brakingUpgradeCur),
                colorIndexSelected: SaveHelper.LoadInt(SaveConstants.motorSelectedColorThumbPosition + id, 0),
                decalIndex: SaveHelper.LoadInt(SaveConstants.motorDecal1 + id, 0)));
        }
    }

    public static void SaveMotorStatsByIndex(IBikeCatalogue? catalogue, int selectionIndex)
    {
        if (!catalogue.IsValidIndex(selectionIndex))
        {
            return;
        }

        string id = MotorIdSuffix(catalogue!.GetUniqueId(selectionIndex));
        BikeProgress progress = catalogue.GetProgress(selectionIndex);
        SaveHelper.SaveBool(SaveConstants.motorIsOwned + id, progress.isOwned);
        SaveHelper.SaveInt(SaveConstants.motorPowerUpgradeCur + id, progress.powerUpgradeCur);
        SaveHelper.SaveInt(SaveConstants.motorHandlingUpgradeCur + id, progress.handlingUpgradeCur);
        SaveHelper.SaveInt(SaveConstants.motorBrakingUpgradeCur + id, progress.brakingUpgradeCur);
        SaveHelper.SaveInt(SaveConstants.motorSelectedColorThumbPosition + id, progress.colorIndexSelected);
        SaveHelper.SaveInt(SaveConstants.motorDecal1 + id, progress.decalIndex);
    }

    public static void SaveAllMotorStats(IBikeCatalogue? catalogue)
    {
        int count = catalogue?.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            SaveMotorStatsByIndex(catalogue, i);
        }
    }

    /// <summary>Suffix numbers are plain decimal: bike 7's power upgrade lives under "hgnfjrt113" + "7".</summary>
    private static string MotorIdSuffix(int uniqueId) => uniqueId.ToString(CultureInfo.InvariantCulture);
}
