namespace Lanesplit.Game.Core;

/// <summary>
/// Look-ups on a bike catalogue that also answer without one (a save test, a scene without the catalogue): the
/// catalogue is handed in by whoever holds it, never kept here.
/// </summary>
public static class BikeCatalogue
{
    /// <summary>Lives of a bike whose record says nothing else, and of any run without a catalogue.</summary>
    public const int DefaultLifeCount = 1;

    public static bool IsValidIndex(this IBikeCatalogue? catalogue, int selectionIndex)
        => catalogue != null && selectionIndex >= 0 && selectionIndex < catalogue.Count;

    public static int LifeCountOf(this IBikeCatalogue? catalogue, int selectionIndex)
        => catalogue.IsValidIndex(selectionIndex) ? catalogue!.GetLifeCount(selectionIndex) : DefaultLifeCount;

    /// <summary>The first position holding the bike with that id; 0 when none does.</summary>
    public static int SelectionIndexOf(this IBikeCatalogue? catalogue, int uniqueId)
    {
        if (catalogue == null)
        {
            return 0;
        }

        for (int i = 0; i < catalogue.Count; i++)
        {
            if (catalogue.GetUniqueId(i) == uniqueId)
            {
                return i;
            }
        }

        return 0;
    }
}
