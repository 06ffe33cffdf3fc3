using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Where a body style carries its lamps: heights above the road, and the z of the third brake light as a share of the
/// half length (the top of the rear window).
/// </summary>
public readonly record struct TrafficLampLayout(float headY, float tailY, float middleY, float middleZShare)
{
    public static TrafficLampLayout For(TrafficVehicleTemplate t)
    {
        ArgumentNullException.ThrowIfNull(t);
        float h = t.height;
        return t.style switch
        {
            TrafficBodyStyle.Van => new(h * 0.3f, h * 0.3f, h * 0.94f, -1f),
            TrafficBodyStyle.Bus => new(h * 0.18f, h * 0.2f, h * 0.93f, -1f),
            TrafficBodyStyle.BoxTruck or TrafficBodyStyle.SemiTruck => new(h * 0.22f, h * 0.16f, h * 0.9f, -1f),
            TrafficBodyStyle.Suv => new(h * 0.5f, h * 0.55f, h * 0.91f, -0.95f),
            TrafficBodyStyle.Hatchback => new(h * 0.42f, h * 0.47f, h * 0.9f, -0.93f),
            TrafficBodyStyle.Sedan => new(h * 0.42f, h * 0.47f, h * 0.9f, -0.55f),
            _ => new(h * 0.42f, h * 0.47f, h * 0.9f, -0.95f),
        };
    }

    /// <summary>Tyre width by size class: trucks and buses ride on broad tyres.</summary>
    public static float TyreWidth(TrafficVehicleTemplate t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.hornType == HornType.Car ? 0.22f : 0.32f;
    }
}
