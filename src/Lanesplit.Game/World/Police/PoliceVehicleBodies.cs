using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Police;

/// <summary>Police and money-car bodies are built like traffic bodies, from the same low-poly shapes.</summary>
public static class PoliceVehicleBodies
{
    public static TrafficVehicleTemplate AsTrafficTemplate(PoliceVehicleBody body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new TrafficVehicleTemplate
        {
            name = body.name,
            style = body.style,
            hornType = HornType.Car,
            halfWidth = body.halfWidth,
            frontLength = body.frontLength,
            height = body.height,
            wheelRadius = body.wheelRadius,
            axles = body.axles,
        };
    }

    /// <summary>The body with its wheels baked in: these cars are never seen close enough for turning wheels to matter.</summary>
    public static Mesh Mesh(PoliceVehicleBody body)
    {
        Color.TryParseHex(body.paint, out var paint);
        return TrafficBodyMeshes.Body(AsTrafficTemplate(body), paint, withWheels: true);
    }
}
