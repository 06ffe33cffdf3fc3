using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>One piece object of the scene with its design and the renderers that take the design's meshes.</summary>
public sealed class RoadPieceSlot(GameObject piece, RoadPieceDesign design, MeshRenderer surface, MeshRenderer props, MeshRenderer glow, GlowPoints? lampHalos = null, MeshRenderer? lampPools = null, SignalView? signals = null, MeshRenderer? ground = null)
{
    public GameObject piece { get; } = piece;

    public RoadPieceDesign design { get; } = design;

    public MeshRenderer surface { get; } = surface;

    /// <summary>The land beside the road, drawn with the ground's own material.</summary>
    public MeshRenderer? ground { get; } = ground;

    public MeshRenderer props { get; } = props;

    public MeshRenderer glow { get; } = glow;

    /// <summary>The halos of the piece's street lamps, on the glow object; points come with the design's meshes.</summary>
    public GlowPoints? lampHalos { get; } = lampHalos;

    /// <summary>The pools of lamp light on the road, in scenes where the lamps are on; none by day.</summary>
    public MeshRenderer? lampPools { get; } = lampPools;

    /// <summary>The traffic lights' lenses and their halos, on pieces whose design has them.</summary>
    public SignalView? signals { get; } = signals;
}

/// <summary>The renderer of a piece's lit signal lenses and the red and green halos in front of them.</summary>
public sealed record SignalView(MeshRenderer lenses, GlowPoints red, GlowPoints green);
