namespace Lanesplit.Game.World;

/// <summary>
/// Whatever holds the run's traffic layouts by name (the traffic spawner, or the placeholder road): the run controller
/// picks one when the scene opens, before anything rides on it.
/// </summary>
public interface ITrafficSegmentSelector
{
    /// <summary>Makes the layout of that name the active one; an unknown name leaves the active layout as it was.</summary>
    void SetTrafficSegment(string segmentName);
}
