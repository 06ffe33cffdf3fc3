namespace Lanesplit.Game.Core;

/// <summary>The saved part of one bike's record: ownership, upgrade steps, paint and decal.</summary>
public record struct BikeProgress(
    bool isOwned,
    int powerUpgradeCur,
    int handlingUpgradeCur,
    int brakingUpgradeCur,
    int colorIndexSelected,
    int decalIndex);
