namespace Lanesplit.Game.Menu.Garage;

/// <summary>The three stats the garage upgrades.</summary>
public enum UpgradeStat
{
    Power,
    Handling,
    Braking,
}
