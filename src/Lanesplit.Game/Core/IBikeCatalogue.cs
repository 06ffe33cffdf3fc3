namespace Lanesplit.Game.Core;

/// <summary>
/// What the run state and the save need from the bike catalogue. Bikes are addressed by selection index (their
/// position in the catalogue); saved data names them by their stable unique id.
/// </summary>
public interface IBikeCatalogue
{
    int Count { get; }

    int GetUniqueId(int selectionIndex);

    /// <summary>Lives per run on this bike.</summary>
    int GetLifeCount(int selectionIndex);

    BikeProgress GetProgress(int selectionIndex);

    void SetProgress(int selectionIndex, BikeProgress progress);
}
