namespace Lanesplit.Game.Menu.Garage;

/// <summary>How a garage action ended.</summary>
public enum GarageOutcome
{
    /// <summary>Paid (or free) and stored.</summary>
    Done,

    /// <summary>Too little cash, gold or keys: nothing changed, the notice shows.</summary>
    NotEnough,

    /// <summary>Nothing to do (already at the top level, the same choice again, an index out of range).</summary>
    Ignored,

    /// <summary>A real-money bike: only the store can sell it.</summary>
    NeedsStore,
}
