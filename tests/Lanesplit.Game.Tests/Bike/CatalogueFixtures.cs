using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The repository's content and small hand-made catalogues for the catalogue tests.</summary>
internal static class CatalogueFixtures
{
    /// <summary>The content folder of the checkout the tests were built from.</summary>
    public static string ContentFolder
        => ContentPaths.FindAbove(AppContext.BaseDirectory)
           ?? throw new InvalidOperationException("The tests run outside a checkout: no content folder beside Lanesplit.sln above " + AppContext.BaseDirectory);

    public static BikeContent LoadShipped() => BikeContent.Load(ContentFolder);

    public static BikeRow Row(int id, bool owned = false, float power = 50f, string template = "T", string? iap = null, bool gold = false) => new()
    {
        nickName = "Bike " + id,
        uniqueId = id,
        templateName = template,
        soundEventName = "V1000A",
        thumbnailName = "Thumb",
        iconName = "Icon",
        requiredLevel = 1,
        price = owned ? 0 : 1000,
        isOwned = owned,
        isGold = gold,
        isIAP = iap != null,
        iapId_Android = iap ?? string.Empty,
        lifeCount = 1,
        powerBase = power,
        handlingBase = 50f,
        brakingBase = 50f,
        colorDefault = "#FF0000",
    };

    public static BikeTemplate Template(string name, BikeStyle style = BikeStyle.Naked) => new()
    {
        name = name,
        style = style,
        paint = "#336699",
        halfWidth = 0.4f,
        frontLength = 1.1f,
        gearRatios = [0f, 0f, 9f, 6.5f, 4.8f, 3.6f],
        maxEngineRpm = 12000f,
        minEngineVolume = 0.35f,
        speedometer = new GaugeTemplate { maxValue = 240f, angleAtZero = 130f, angleAtMax = -130f },
        rpmGauge = new GaugeTemplate { maxValue = 13000f, angleAtZero = 120f, angleAtMax = -120f },
        digitalGear = true,
        wheelieCamHeightCoeff = 0.006f,
        wheelieCamStrafeCoeff = 0.004f,
    };

    /// <summary>The two fixed models every template file must hold, plus <paramref name="others"/>.</summary>
    public static BikeTemplateFile Templates(params BikeTemplate[] others)
    {
        var list = new List<BikeTemplate>
        {
            Template(BikeContentFiles.PlayerTemplateName),
            Template(BikeContentFiles.PoliceTemplateName, BikeStyle.Police),
        };
        list.AddRange(others);
        return new BikeTemplateFile { templates = list };
    }

    /// <summary>A valid catalogue: the starter (id 1) owned, then every id the game names, then <paramref name="extra"/>.</summary>
    public static List<BikeRow> ValidRows(params BikeRow[] extra)
    {
        var rows = new List<BikeRow> { Row(1, owned: true) };
        foreach (int id in BikeContentFiles.NamedBikeIds)
        {
            rows.Add(Row(id));
        }

        rows.AddRange(extra);
        return rows;
    }

    /// <summary>Records straight from rows, without the catalogue's checks (for look-ups on odd lists).</summary>
    public static List<MotorProperties> Records(params BikeRow[] rows)
    {
        var records = new List<MotorProperties>();
        foreach (var row in rows)
        {
            records.Add(BikeContent.ToRecord(row));
        }

        return records;
    }

    public static BikeContent Content(List<BikeRow> rows)
        => BikeContent.From(new BikeCatalogueFile { bikes = rows }, Templates(Template("T")));
}
