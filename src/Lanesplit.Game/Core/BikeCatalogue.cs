namespace Lanesplit.Game.Core;

/// <summary>The bike catalogue in use, set by the catalogue when it is created, and the look-ups built on it.</summary>
public static class BikeCatalogue
{
    /// <summary>Lives of a bike whose record says nothing else, and of any run while no catalogue is registered.</summary>
    public const int DefaultLifeCount = 1;

    public static IBikeCatalogue? current;

    public static bool IsValidIndex(int selectionIndex)
        => current != null && selectionIndex >= 0 && selectionIndex < current.Count;

    public static int LifeCountOf(int selectionIndex)
        => IsValidIndex(selectionIndex) ? current!.GetLifeCount(selectionIndex) : DefaultLifeCount;

    /// <summary>The first position holding the bike with that id; 0 when none does.</summary>
    public static int SelectionIndexOf(int uniqueId)
    {
        var catalogue = current;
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
