using System.Numerics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The meshes of one piece design for one road cross-section: the asphalt with its shoulders and markings, the
/// location's ground beside it, the roadside props, the parts that glow (windows, lamps) and the traffic lights' lenses. Built once per runtime and shared by every piece object
/// of that design.
/// </summary>
public sealed class RoadPieceMeshes(Mesh surface, Mesh props, Mesh glow, Vector3[]? lampHeads = null, RoadSignals? signals = null, Mesh? ground = null)
{
    public Mesh surface { get; } = surface;

    /// <summary>The land beside the road; empty when the piece was made without one.</summary>
    public Mesh ground { get; } = ground ?? new Mesh("NoGround");

    public Mesh props { get; } = props;

    /// <summary>May hold no triangles when the design has nothing that glows.</summary>
    public Mesh glow { get; } = glow;

    private Mesh? _pools;

    /// <summary>Where the street lamps' heads are, in the piece's space (none outside the city).</summary>
    public Vector3[] lampHeads { get; } = lampHeads ?? [];

    /// <summary>The traffic lights' lit lenses (none on most pieces).</summary>
    public RoadSignals signals { get; } = signals ?? RoadSignals.None;

    /// <summary>The pools of light under the street lamps, built on first use (only night scenes draw them).</summary>
    public Mesh pools => _pools ??= LampPoolBuilder.Build(lampHeads);
}
