using System.Text.Json.Serialization;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Police;

/// <summary>The shape of content/police/police.json: the chase's finish, its cars, the officer, the money car and the cash.</summary>
public sealed class PoliceContentFile
{
    /// <summary>Metres to ride to escape (the run controller's <c>distancePolice</c>).</summary>
    public required float distancePolice { get; init; }

    /// <summary>Seconds each colour of a police light shows.</summary>
    public required float timeBlink { get; init; }

    /// <summary>The police car models, one template each; no name may contain another (copies are matched by name).</summary>
    public required List<PoliceVehicleBody> cars { get; init; }

    public required PoliceOfficerTemplate officer { get; init; }

    public required PoliceVehicleBody moneyCar { get; init; }

    public required CashPickupTemplate cash { get; init; }
}

/// <summary>A car's body: model, paint "#RRGGBB", size and wheels.</summary>
public sealed class PoliceVehicleBody
{
    public required string name { get; init; }

    [JsonConverter(typeof(JsonStringEnumConverter<TrafficBodyStyle>))]
    public required TrafficBodyStyle style { get; init; }

    public required string paint { get; init; }

    /// <summary>Half the width.</summary>
    public required float halfWidth { get; init; }

    /// <summary>Half the length: centre to front.</summary>
    public required float frontLength { get; init; }

    public required float height { get; init; }

    public required float wheelRadius { get; init; }

    /// <summary>z of each axle from the centre.</summary>
    public required List<float> axles { get; init; }
}

/// <summary>The roadblock officer and his rag doll.</summary>
public sealed class PoliceOfficerTemplate
{
    public required float height { get; init; }

    /// <summary>Uniform colour, "#RRGGBB".</summary>
    public required string uniform { get; init; }

    /// <summary>Mass of the rag doll, against which the throw is sized.</summary>
    public required float mass { get; init; }

    /// <summary>Where he stands after the turn: this far ahead of the car's nose, and this far out towards the rider.</summary>
    public required float standAhead { get; init; }

    public required float standOut { get; init; }
}

/// <summary>The money car's cash pick-up.</summary>
public sealed class CashPickupTemplate
{
    /// <summary>Radius of the pick-up's trigger sphere.</summary>
    public required float radius { get; init; }

    public required float coinDiameter { get; init; }

    /// <summary>Coin colour, "#RRGGBB".</summary>
    public required string colour { get; init; }
}
