namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>The shape of content/bikes.json: the bikes in shop order (the order is the selection index).</summary>
public sealed class BikeCatalogueFile
{
    public required List<BikeRow> bikes { get; init; }
}

/// <summary>
/// One bike as the content writes it. Keys with a usual value (store ids, upgrade limits, paint and decal prices)
/// may be left out; everything that makes one bike differ from another must be there. Optional keys have setters,
/// not init accessors: the generated reader assigns every init property, which would wipe their defaults.
/// </summary>
public sealed class BikeRow
{
    public required string nickName { get; init; }

    public required int uniqueId { get; init; }

    public required string templateName { get; init; }

    public required string soundEventName { get; init; }

    public required string thumbnailName { get; init; }

    public required string iconName { get; init; }

    public required int requiredLevel { get; init; }

    public required int price { get; init; }

    public bool isGold { get; set; }

    public bool isIAP { get; set; }

    public string iapId_Android { get; set; } = string.Empty;

    public string iapId_IOS { get; set; } = string.Empty;

    public string iapId_WP8 { get; set; } = string.Empty;

    /// <summary>Owned from the first start (the starter bike).</summary>
    public bool isOwned { get; set; }

    public required int lifeCount { get; init; }

    public int baseUpgradePrice { get; set; } = 500;

    public required float powerBase { get; init; }

    public required float handlingBase { get; init; }

    public required float brakingBase { get; init; }

    public int powerUpgradeMax { get; set; } = 3;

    public int handlingUpgradeMax { get; set; } = 3;

    public int brakingUpgradeMax { get; set; } = 3;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public required string colorDefault { get; init; }

    public int paintPrice { get; set; } = 500;

    public int decalPrice { get; set; } = 100;
}
