namespace Lanesplit.Game.Core;

/// <summary>
/// The bikes' saved state (owned, upgrades, paint, decal), which the catalogue loads into itself on its first
/// frame. The save implements it; whoever builds the catalogue hands it in.
/// </summary>
public interface ISavedBikes
{
    void LoadInto(IBikeCatalogue bikes);
}
