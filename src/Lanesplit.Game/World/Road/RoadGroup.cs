using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// One theme of the road: a starting piece, inner pieces played through <see cref="loopCount"/> times, and an ending
/// piece. The pieces are scene objects that only this group uses.
/// </summary>
public sealed class RoadGroup
{
    /// <summary>A label for people reading the scene; nothing reads it.</summary>
    public string groupName = string.Empty;

    public int loopCount = 1;

    /// <summary>The lowest quality at which the group appears: a <c>Low</c> group everywhere, a <c>High</c> group only at <c>High</c>.</summary>
    public GraphicsQuality requiredGfxQuality = GraphicsQuality.Low;

    public GameObject? startingRoadPart;

    public GameObject? endingRoadPart;

    public List<GameObject> innerRoadParts = new(8);

    public bool hasTunnel;

    public bool hasTrain;

    /// <summary>True when the group may appear at the current graphics setting.</summary>
    public bool IsAllowedAtCurrentQuality => Utility.IsGfxQualityAllowed(requiredGfxQuality);

    /// <summary>What the first piece of a run needs: no tunnel, more than four inner pieces, and the current quality.</summary>
    public bool CanOpenTheRoad => !hasTunnel && innerRoadParts.Count > 4 && IsAllowedAtCurrentQuality;
}
