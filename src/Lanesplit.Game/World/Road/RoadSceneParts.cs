using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.World.Road;

/// <summary>What <see cref="RoadSceneContent.Build"/> puts into a run scene.</summary>
public sealed class RoadSceneParts(TerrainManager terrain, RoadPieceDresser dresser, WeatherManager weather)
{
    public TerrainManager terrain { get; } = terrain;

    public RoadPieceDresser dresser { get; } = dresser;

    public WeatherManager weather { get; } = weather;
}
