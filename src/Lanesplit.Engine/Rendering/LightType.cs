/*
 * Sets how a light shines; Light starts as Point, though the enum's zero value is Spot.
 */
namespace Lanesplit.Engine.Rendering;

public enum LightType
{
    Spot,
    Directional,
    Point,
}
