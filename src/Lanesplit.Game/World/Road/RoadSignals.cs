using System.Numerics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The lit lenses of a piece's traffic lights: drawn unlit, so a red or green lens shines in its own colour by day
/// and night instead of being shaded like paint, and where each lens is (in the piece's space) for its halo at night.
/// </summary>
public sealed class RoadSignals(Mesh lenses, Vector3[] red, Vector3[] green)
{
    public static RoadSignals None { get; } = new(new Mesh("NoSignals"), [], []);

    /// <summary>May hold no triangles when the piece has no traffic lights.</summary>
    public Mesh lenses { get; } = lenses;

    public Vector3[] red { get; } = red;

    public Vector3[] green { get; } = green;
}
