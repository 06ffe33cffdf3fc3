using Lanesplit.Engine.Resources;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The traffic data of an in-game scene: the vehicle templates by quality, the lane layouts and the police and
/// money-car templates. It only holds data; <see cref="TrafficManager"/> uses it.
/// </summary>
public sealed class MainTrafficManager : SingleSceneInstance<MainTrafficManager>
{
    /// <summary>The pool at <see cref="GraphicsQuality.Medium"/> and <see cref="GraphicsQuality.Low"/>, one vehicle per entry.</summary>
    public List<Prefab> trafficPrefabs = new(32);

    /// <summary>The pool at <see cref="GraphicsQuality.High"/>.</summary>
    public List<Prefab> trafficPrefabsHighGfx = new(32);

    public List<TrafficSegment> trafficSegmentTypes = new(4);

    public List<Prefab> policeCarPrefabs = new(4);

    public Prefab? moneyController;

    /// <summary>The first layout of that name, or null.</summary>
    public TrafficSegment? FindSegment(string segmentName)
    {
        for (int i = 0; i < trafficSegmentTypes.Count; i++)
        {
            if (string.Equals(trafficSegmentTypes[i].segmentName, segmentName, StringComparison.Ordinal))
            {
                return trafficSegmentTypes[i];
            }
        }

        return null;
    }
}
