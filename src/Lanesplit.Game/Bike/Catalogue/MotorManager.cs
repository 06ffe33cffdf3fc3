using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// The ordered bike catalogue (the order is the selection index and the order of "better" bikes) and its look-ups
/// by position, by stable id and by store product. It lives on a persistent object and is the game's registered
/// <see cref="IBikeCatalogue"/>, through which the save reads and writes each bike's progress.
/// </summary>
public sealed class MotorManager : SingleSceneInstance<MotorManager>, IBikeCatalogue
{
    /// <summary>Every bike, in shop order.</summary>
    public List<MotorProperties> motorProperties = [];

    /// <summary>Owned bikes, as last counted by <see cref="GetOwnedMotor"/>.</summary>
    public static int ownedMotor;

    // Selection indices of the bikes that offers and statistics name, filled by id on the first frame.
    public static int indexHarleyDavidson; // id 10
    public static int indexZX10R; // id 16
    public static int indexDucati1098R; // id 19
    public static int indexNinja300; // id 8
    public static int indexYamahaR1; // id 18
    public static int indexMultistrada; // id 22
    public static int indexS1000RR; // id 14
    public static int indexH2R; // id 24

    // True when the player owns that bike or any after it in the list: the store's offers read them.
    public static bool hasAnyBikeBetterThanNinja300;
    public static bool hasAnyBikeBetterThanYamahaR1;
    public static bool hasAnyBikeBetterThanMultistrada;

    public int Count => motorProperties.Count;

    /// <summary>Back to the process-start values (tests, and a reset of the game data).</summary>
    public static void ResetToDefaults()
    {
        ownedMotor = 0;
        indexHarleyDavidson = 0;
        indexZX10R = 0;
        indexDucati1098R = 0;
        indexNinja300 = 0;
        indexYamahaR1 = 0;
        indexMultistrada = 0;
        indexS1000RR = 0;
        indexH2R = 0;
        hasAnyBikeBetterThanNinja300 = false;
        hasAnyBikeBetterThanYamahaR1 = false;
        hasAnyBikeBetterThanMultistrada = false;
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
        hasAnyBikeBetterThanNinja300 = OwnsAnyFrom(indexNinja300);
        hasAnyBikeBetterThanMultistrada = OwnsAnyFrom(indexMultistrada);
        hasAnyBikeBetterThanYamahaR1 = OwnsAnyFrom(indexYamahaR1);
    }

    /// <summary>Finds the positions of the bikes named by id; a missing id falls to position 0.</summary>
    public void FillSelectionIndices()
    {
        indexHarleyDavidson = GetSelectionIndexByMotorId(10);
        indexZX10R = GetSelectionIndexByMotorId(16);
        indexDucati1098R = GetSelectionIndexByMotorId(19);
        indexNinja300 = GetSelectionIndexByMotorId(8);
        indexYamahaR1 = GetSelectionIndexByMotorId(18);
        indexMultistrada = GetSelectionIndexByMotorId(22);
        indexS1000RR = GetSelectionIndexByMotorId(14);
        indexH2R = GetSelectionIndexByMotorId(24);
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
        m.powerUpgradeCur = progress.powerUpgradeCur;
        m.handlingUpgradeCur = progress.handlingUpgradeCur;
        m.brakingUpgradeCur = progress.brakingUpgradeCur;
        m.colorIndexSelected = progress.colorIndexSelected;
        m.decalIndex = progress.decalIndex;
    }

    // ---- lifecycle -------------------------------------------------------------------------------------

    /// <summary>Registered at once, so start-up loads that run before the first frame (the selected bike) find it.</summary>
    protected override void Awake() => BikeCatalogue.current = this;

    protected override void Start()
    {
        SaveManager.LoadMotorStats();
        FillSelectionIndices();
        UpdateMotorOwningStates();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(BikeCatalogue.current, this))
        {
            BikeCatalogue.current = null;
        }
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
