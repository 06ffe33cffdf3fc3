using System.Text.Json.Serialization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The shape of content/traffic/vehicles.json: vehicle models and the pool made of them.</summary>
public sealed class TrafficVehicleFile
{
    public required List<TrafficVehicleTemplate> templates { get; init; }

    /// <summary>One pooled vehicle per entry, in pool order, at every quality.</summary>
    public required List<TrafficPoolEntry> pool { get; init; }
}

/// <summary>The body a traffic model is built with.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TrafficBodyStyle>))]
public enum TrafficBodyStyle
{
    Hatchback,
    Sedan,
    Estate,
    Suv,
    Van,
    Bus,
    BoxTruck,
    SemiTruck,
}

/// <summary>One traffic model: its body, horn, contact size and wheels.</summary>
public sealed class TrafficVehicleTemplate
{
    public required string name { get; init; }

    public required TrafficBodyStyle style { get; init; }

    [JsonConverter(typeof(JsonStringEnumConverter<HornType>))]
    public required HornType hornType { get; init; }

    /// <summary>Half the width.</summary>
    public required float halfWidth { get; init; }

    /// <summary>Half the length: centre to front.</summary>
    public required float frontLength { get; init; }

    public required float height { get; init; }

    public required float wheelRadius { get; init; }

    /// <summary>z of each axle from the centre; two wheels on each.</summary>
    public required List<float> axles { get; init; }

    /// <summary>A third brake light high in the middle of the back.</summary>
    public bool hasMiddleBrakeLight { get; set; }
}

/// <summary>A pooled vehicle: the model it is built from and its paint, "#RRGGBB".</summary>
public sealed class TrafficPoolEntry
{
    public required string template { get; init; }

    public required string paint { get; init; }
}
