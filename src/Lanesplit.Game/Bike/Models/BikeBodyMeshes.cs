using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// The outside of one bike model, split by material: the painted panels, the dark parts (frame, engine, seat), the
/// chrome, the tyres, the lamps and the four decal slots (two on the tank, two on the fairing or side panels).
/// Made once per template and shared by every copy of the bike.
/// </summary>
public sealed class BikeBodyMeshes
{
    public const int DecalSlotCount = 4;

    public required Mesh paint { get; init; }

    public required Mesh trim { get; init; }

    public required Mesh chrome { get; init; }

    public required Mesh tyres { get; init; }

    public required Mesh headLamp { get; init; }

    public required Mesh tailLamp { get; init; }

    /// <summary>Small parts only worth drawing at medium and high quality (levers, pegs, bolts, fins).</summary>
    public required Mesh details { get; init; }

    public required Mesh[] decalSlots { get; init; }
}
