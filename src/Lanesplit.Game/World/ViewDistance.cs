using Lanesplit.Game.Core;

namespace Lanesplit.Game.World;

/// <summary>
/// How far the ride is seen at each quality. Past the fog's end nothing is drawn, so at Low the fog closes in and
/// a weak machine sets up the triangles of fewer road pieces, buildings and vehicles; the road still reads well
/// ahead of any hazard (traffic is met well inside the nearer fog).
/// </summary>
public static class ViewDistance
{
    /// <summary>The fog's distances at Low against the other qualities'.</summary>
    public const float LowFogScale = 0.65f;

    public static float FogScale(GraphicsQuality quality) => quality == GraphicsQuality.Low ? LowFogScale : 1f;

    /// <summary>The scale for the quality the game draws at now.</summary>
    public static float FogScale() => FogScale(Globals.graphicsQuality);
}
