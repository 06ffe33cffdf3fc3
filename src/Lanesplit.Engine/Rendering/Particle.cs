using System.Numerics;

namespace Lanesplit.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;

    /// <summary>World units per second.</summary>
    public Vector3 velocity;

    /// <summary>Seconds since it was spawned.</summary>
    public float age;

    /// <summary>Seconds it lives; wrapped particles never die.</summary>
    public float lifetime;

    /// <summary>Width in world units.</summary>
    public float size;

    /// <summary>Fixed per particle in 0..1: the phase of its sway.</summary>
    public float seed;
}
