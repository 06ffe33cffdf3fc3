namespace Lanesplit.Game.Hud.Results;

public enum UnlockKind
{
    None,
    Feature,
    ForSale,
    Bikes,
}

/// <summary>What a new level opens: a mode, a control, a road and time of day for sale, or bikes for sale.</summary>
public readonly record struct UnlockAnnouncement(UnlockKind kind, string header, string name)
{
    public const string FeatureUnlocked = "FeatureUnlocked";
    public const string FeatureReadyForSale = "FeatureReadyForSale";
    public const string BikeReadyForSale = "BikeReadyForSale";

    public bool isNone => kind == UnlockKind.None;
}
