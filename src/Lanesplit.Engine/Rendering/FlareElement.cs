using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// One disc of a lens flare, placed on the line from the light's point on screen through the screen's centre: 0 at
/// the light, 1 at the centre, 2 as far past it. Its radius is a share of the view's height.
/// </summary>
public readonly record struct FlareElement(float position, float radius, Color color, bool ring = false);
