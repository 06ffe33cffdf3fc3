using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// The ordered bike catalogue (the order is the selection index and the order of "better" bikes) and its look-ups
/// by position, by stable id and by store product. It lives on a persistent object; as an <see cref="IBikeCatalogue"/> it is
/// handed to the save, which reads and writes each bike's progress through it. Its first frame loads the bikes'
/// saved state through the <see cref="savedBikes"/> its builder handed in.
/// </summary>
public sealed class MotorManager : SingleSceneInstance<MotorManager>, IBikeCatalogue
{
    /// <summary>Every bike, in shop order.</summary>
    public List<MotorProperties> motorProperties = [];

    /// <summary>Owned bikes, as last counted by <see cref="GetOwnedMotor"/>.</summary>
    public static int ownedMotor;

    // Selection indices of the bikes that offers and statistics name, filled by id on the first frame.
    public static int indexBike10; // id 10
    public static int indexBike16; // id 16
    public static int indexBike19; // id 19
    public static int indexBike8; // id 8
    public static int indexBike18; // id 18
    public static int indexBike22; // id 22
    public static int indexBike14; // id 14
    public static int indexBike24; // id 24

    // True when the player owns that bike or any after it in the list: the store's offers read them.
    public static bool hasAnyBikeBetterThanBike8;
    public static bool hasAnyBikeBetterThanBike18;
    public static bool hasAnyBikeBetterThanBike22;

    public int Count => motorProperties.Count;

    /// <summary>The content the records came from, for the models of their templates.</summary>
    public BikeContent? content;

    /// <summary>Where the first frame loads the bikes' saved state from; none keeps the content's values.</summary>
    public ISavedBikes? savedBikes;

    /// <summary>The model template of a bike, else the player's default model; null without content.</summary>
    public BikeTemplate? TemplateOf(MotorProperties bike)
        => content?.FindTemplate(bike.templateName) ?? content?.FindTemplate(BikeContentFiles.PlayerTemplateName);

    /// <summary>Back to the process-start values (tests, and a reset of the game data).</summary>
    public static void ResetToDefaults()
    {
        ownedMotor = 0;
        indexBike10 = 0;
        indexBike16 = 0;
        indexBike19 = 0;
        indexBike8 = 0;
        indexBike18 = 0;
        indexBike22 = 0;
        indexBike14 = 0;
        indexBike24 = 0;
        hasAnyBikeBetterThanBike8 = false;
        hasAnyBikeBetterThanBike18 = false;
        hasAnyBikeBetterThanBike22 = false;
    }

    /// <summary>The selected bike's record, or null when no catalogue is loaded.</summary>
    public static MotorProperties? GetSelectedMotorProperties()
    {
        var manager = Instance;
        return manager == null || manager.Count == 0 ? null : manager.GetMotorBySelectionIndex(GameStateManager.selectedMotorIndex);
    }

    public int GetMotorCount() => motorProperties.Count;

    public int GetOwnedMotor()
    {
        int owned = 0;
        for (int i = 0; i < motorProperties.Count; i++)
        {
            if (motorProperties[i].isOwned)
            {
                owned++;
            }
        }

        ownedMotor = owned;
        return owned;
    }

    /// <summary>The record at the index clamped into the list; the list must not be empty.</summary>
    public MotorProperties GetMotorBySelectionIndex(int index) => motorProperties[ClampIndex(index)];

    /// <summary>The id at the index clamped into the list (0 for an empty list).</summary>
    public int GetMotorIdBySelectionIndex(int index)
        => motorProperties.Count == 0 ? 0 : motorProperties[ClampIndex(index)].uniqueId;

    /// <summary>The first position holding that id; 0 when no bike has it.</summary>
    public int GetSelectionIndexByMotorId(int motorId)
    {
        for (int i = 0; i < motorProperties.Count; i++)
        {
            if (motorProperties[i].uniqueId == motorId)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The first position sold under that store product; -1 when none is.</summary>
    public int GetSelectionIndexBy_IAP_Id(string iapId)
    {
        for (int i = 0; i < motorProperties.Count; i++)
        {
            if (string.Equals(motorProperties[i].iapId_Android, iapId, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public void UpdateMotorOwningStates()
    {
        hasAnyBikeBetterThanBike8 = OwnsAnyFrom(indexBike8);
        hasAnyBikeBetterThanBike22 = OwnsAnyFrom(indexBike22);
        hasAnyBikeBetterThanBike18 = OwnsAnyFrom(indexBike18);
    }

    /// <summary>Finds the positions of the bikes named by id; a missing id falls to position 0.</summary>
    public void FillSelectionIndices()
    {
        indexBike10 = GetSelectionIndexByMotorId(10);
        indexBike16 = GetSelectionIndexByMotorId(16);
        indexBike19 = GetSelectionIndexByMotorId(19);
        indexBike8 = GetSelectionIndexByMotorId(8);
        indexBike18 = GetSelectionIndexByMotorId(18);
        indexBike22 = GetSelectionIndexByMotorId(22);
        indexBike14 = GetSelectionIndexByMotorId(14);
        indexBike24 = GetSelectionIndexByMotorId(24);
    }

    // ---- IBikeCatalogue: what the save and the run state read -------------------------------------

    public int GetUniqueId(int selectionIndex) => motorProperties[selectionIndex].uniqueId;

    public int GetLifeCount(int selectionIndex) => motorProperties[selectionIndex].lifeCount;

    public BikeProgress GetProgress(int selectionIndex)
    {
        var m = motorProperties[selectionIndex];
        return new BikeProgress(m.isOwned, m.powerUpgradeCur, m.handlingUpgradeCur, m.brakingUpgradeCur, m.colorIndexSelected, m.decalIndex);
    }

    public void SetProgress(int selectionIndex, BikeProgress progress)
    {
        var m = motorProperties[selectionIndex];
        m.isOwned = progress.isOwned;
        // A saved step past the bike's last (or below none) would index its price and stat tables out of range.
        m.powerUpgradeCur = Math.Clamp(progress.powerUpgradeCur, 0, Math.Max(0, m.powerUpgradeMax));
        m.handlingUpgradeCur = Math.Clamp(progress.handlingUpgradeCur, 0, Math.Max(0, m.handlingUpgradeMax));
        m.brakingUpgradeCur = Math.Clamp(progress.brakingUpgradeCur, 0, Math.Max(0, m.brakingUpgradeMax));
        m.colorIndexSelected = progress.colorIndexSelected;
        m.decalIndex = progress.decalIndex;
    }

    // ---- lifecycle -------------------------------------------------------------------------------------

    protected override void Start()
    {
        savedBikes?.LoadInto(this);
        FillSelectionIndices();
        UpdateMotorOwningStates();
    }

    private bool OwnsAnyFrom(int startIndex)
    {
        for (int i = Math.Max(0, startIndex); i < motorProperties.Count; i++)
        {
            if (motorProperties[i].isOwned)
            {
                return true;
            }
        }

        return false;
    }

    private int ClampIndex(int index) => Math.Clamp(index, 0, Math.Max(0, motorProperties.Count - 1));
}
