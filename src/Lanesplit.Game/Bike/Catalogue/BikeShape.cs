using System.Numerics;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// Where the rider's eye, the bars and the dials sit for a body style, in the bike's frame (+z forward, y up from the
/// road, origin between the wheels). Sport bikes put the rider low over clip-ons, cruisers and tourers upright
/// behind wide bars.
/// </summary>
public readonly record struct BikeShape(float eyeHeight, float barHeight, float barForward, float barWidth, Vector3 tankSize, bool hasScreen)
{
    public static BikeShape For(BikeStyle style) => style switch
    {
        BikeStyle.Scooter => new(1.30f, 1.00f, 0.40f, 0.70f, new Vector3(0.42f, 0.30f, 0.55f), true),
        BikeStyle.Sport => new(1.20f, 0.90f, 0.42f, 0.62f, new Vector3(0.40f, 0.26f, 0.60f), true),
        BikeStyle.Cruiser => new(1.24f, 1.08f, 0.36f, 0.92f, new Vector3(0.38f, 0.24f, 0.70f), false),
        BikeStyle.Touring => new(1.38f, 1.05f, 0.38f, 0.80f, new Vector3(0.46f, 0.30f, 0.62f), true),
        BikeStyle.Adventure => new(1.44f, 1.12f, 0.36f, 0.86f, new Vector3(0.48f, 0.30f, 0.60f), true),
        BikeStyle.Superbike => new(1.16f, 0.88f, 0.44f, 0.60f, new Vector3(0.42f, 0.27f, 0.62f), true),
        BikeStyle.Hyperbike => new(1.14f, 0.86f, 0.46f, 0.60f, new Vector3(0.46f, 0.28f, 0.66f), true),
        BikeStyle.Police => new(1.36f, 1.04f, 0.38f, 0.80f, new Vector3(0.46f, 0.30f, 0.62f), true),
        _ => new(1.32f, 1.02f, 0.38f, 0.78f, new Vector3(0.40f, 0.26f, 0.58f), false),
    };
}
