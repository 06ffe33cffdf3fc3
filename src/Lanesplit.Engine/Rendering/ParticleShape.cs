namespace Lanesplit.Engine.Rendering;

/// <summary>How the host draws each particle.</summary>
public enum ParticleShape
{
    /// <summary>A square facing the eye (snow, sparks seen head on, dust).</summary>
    Billboard,

    /// <summary>A thin strip along the particle's motion relative to the emitter (rain, sparks in flight).</summary>
    Streak,
}
