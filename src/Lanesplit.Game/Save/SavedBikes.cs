using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

/// <summary>The bikes' saved state as <see cref="SaveManager.LoadMotorStats"/> reads it, for the catalogue to load itself.</summary>
public sealed class SavedBikes : ISavedBikes
{
    public void LoadInto(IBikeCatalogue bikes) => SaveManager.LoadMotorStats(bikes);
}
