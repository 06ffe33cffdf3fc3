using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>The bike catalogue and its models, read from the content folder and checked against each other.</summary>
public sealed class BikeContent
{
    private readonly Dictionary<string, BikeTemplate> _templatesByName;

    private BikeContent(List<BikeRow> rows, List<BikeTemplate> templates)
    {
        this.rows = rows;
        this.templates = templates;
        _templatesByName = new Dictionary<string, BikeTemplate>(StringComparer.Ordinal);
        foreach (var t in templates)
        {
            _templatesByName[t.name] = t;
        }
    }

    /// <summary>The bikes as the content wrote them, in shop order.</summary>
    public IReadOnlyList<BikeRow> rows { get; }

    public IReadOnlyList<BikeTemplate> templates { get; }

    public BikeTemplate? FindTemplate(string name) => _templatesByName.GetValueOrDefault(name);

    public static BikeContent Load(Runtime? runtime) => Load(ContentPaths.ResolveFolder(runtime));

    /// <summary>Reads and checks both files; throws <see cref="ContentException"/> on the first problem.</summary>
    public static BikeContent Load(string contentFolder)
    {
        var templateFile = ContentLoader.Load(contentFolder, BikeContentFiles.Templates, BikeContentJsonContext.Default.BikeTemplateFile);
        var catalogueFile = ContentLoader.Load(contentFolder, BikeContentFiles.Catalogue, BikeContentJsonContext.Default.BikeCatalogueFile);
        return From(catalogueFile, templateFile);
    }

    /// <summary>Checks parsed files and makes the records; for content built in memory (tests) as well.</summary>
    public static BikeContent From(BikeCatalogueFile catalogueFile, BikeTemplateFile templateFile)
    {
        ArgumentNullException.ThrowIfNull(catalogueFile);
        ArgumentNullException.ThrowIfNull(templateFile);
        BikeTemplateValidator.Validate(templateFile);
        BikeCatalogueValidator.Validate(catalogueFile, templateFile);
        return new BikeContent(catalogueFile.bikes, templateFile.templates);
    }

    /// <summary>New records in shop order with the progress the catalogue starts with, for a fresh catalogue owner.</summary>
    public List<MotorProperties> CreateRecords()
    {
        var records = new List<MotorProperties>(rows.Count);
        foreach (var row in rows)
        {
            records.Add(ToRecord(row));
        }

        return records;
    }

    internal static MotorProperties ToRecord(BikeRow row)
    {
        Color.TryParseHex(row.colorDefault, out var color);
        return new MotorProperties
        {
            nickName = row.nickName,
            uniqueId = row.uniqueId,
            templateName = row.templateName,
            soundEventName = row.soundEventName,
            thumbnailName = row.thumbnailName,
            iconName = row.iconName,
            requiredLevel = row.requiredLevel,
            isIAP = row.isIAP,
            iapId_Android = row.iapId_Android,
            iapId_IOS = row.iapId_IOS,
            iapId_WP8 = row.iapId_WP8,
            isGold = row.isGold,
            price = row.price,
            isOwned = row.isOwned,
            lifeCount = row.lifeCount,
            baseUpgradePrice = row.baseUpgradePrice,
            powerBase = row.powerBase,
            handlingBase = row.handlingBase,
            brakingBase = row.brakingBase,
            powerUpgradeMax = row.powerUpgradeMax,
            handlingUpgradeMax = row.handlingUpgradeMax,
            brakingUpgradeMax = row.brakingUpgradeMax,
            colorDefault = color,
            paintPrice = row.paintPrice,
            decalPrice = row.decalPrice,
        };
    }
}
