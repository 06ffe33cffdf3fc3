using System.Numerics;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The sounds of traffic with no audio behind it: a test's, or a scene built without the game's sound.</summary>
public sealed class SilentTrafficSounds : ITrafficSounds
{
    public static readonly SilentTrafficSounds Instance = new();

    private SilentTrafficSounds()
    {
    }

    public void PlayTrafficPass(Vector3 position)
    {
    }

    public void PlayHit()
    {
    }
}
