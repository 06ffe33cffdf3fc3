using System.Text.Json.Serialization;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>The shape of content/bike-templates.json: the models the bikes of the catalogue ride on.</summary>
public sealed class BikeTemplateFile
{
    public required List<BikeTemplate> templates { get; init; }
}

/// <summary>The body shape of a model: what the cockpit builder lays out and where the rider sits.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<BikeStyle>))]
public enum BikeStyle
{
    Scooter,
    Naked,
    Sport,
    Cruiser,
    Touring,
    Police,
    Adventure,
    Superbike,
    Hyperbike,
}

/// <summary>
/// One in-game model: its shape and the values the bike controller takes from its template (contact size, gear
/// ratios, engine range, idle volume, cockpit gauges, wheelie camera offsets). Optional keys have setters so that
/// their defaults survive the generated reader.
/// </summary>
public sealed class BikeTemplate
{
    /// <summary>Resource name under "_Bikes/Ingame/".</summary>
    public required string name { get; init; }

    public required BikeStyle style { get; init; }

    /// <summary>Body colour of the model, "#RRGGBB".</summary>
    public required string paint { get; init; }

    public required float halfWidth { get; init; }

    public required float frontLength { get; init; }

    /// <summary>Ratio per gear index: index 0 is never selected, 1 is neutral, 2 and up are the driving gears.</summary>
    public required float[] gearRatios { get; init; }

    public required float maxEngineRpm { get; init; }

    public float minEngineRpm { get; set; } = 1000f;

    public required float minEngineVolume { get; init; }

    public bool hasRevLimiter { get; set; } = true;

    /// <summary>The analog speedometer; null for a bike without one.</summary>
    public GaugeTemplate? speedometer { get; set; }

    /// <summary>The analog rev counter; null for a bike without one.</summary>
    public GaugeTemplate? rpmGauge { get; set; }

    public bool digitalSpeed { get; set; }

    public bool digitalRpm { get; set; }

    public bool digitalGear { get; set; }

    /// <summary>Colour of the digital read-outs by day, "#RRGGBB".</summary>
    public string readoutColorDay { get; set; } = "#141414";

    /// <summary>Colour of the digital read-outs at evening and night, "#RRGGBB".</summary>
    public string readoutColorNight { get; set; } = "#FFA040";

    public required float wheelieCamHeightCoeff { get; init; }

    public required float wheelieCamStrafeCoeff { get; init; }

    /// <summary>True when the handlebar turns about its z axis (clip-ons), false for a y-axis turn (wide bars).</summary>
    public bool rotateHandleAroundZ { get; set; }
}

/// <summary>An analog dial: the needle's angle about z at zero and at the dial's top value.</summary>
public sealed class GaugeTemplate
{
    public required float maxValue { get; init; }

    public required float angleAtZero { get; init; }

    public required float angleAtMax { get; init; }

    /// <summary>Speedometers only: the dial reads mph.</summary>
    public bool isMph { get; set; }
}
