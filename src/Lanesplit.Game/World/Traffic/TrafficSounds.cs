using System.Numerics;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The sounds traffic asks the audio side for.</summary>
public interface ITrafficSounds
{
    /// <summary>The rush of a vehicle passed closely, from where it is.</summary>
    void PlayTrafficPass(Vector3 position);
}

/// <summary>The traffic sounds of a real run: the game's audio manager.</summary>
public sealed class AudioManagerTrafficSounds : ITrafficSounds
{
    public static readonly AudioManagerTrafficSounds Instance = new();

    private AudioManagerTrafficSounds()
    {
    }

    public void PlayTrafficPass(Vector3 position) => AudioManager.PlayTrafficPass(position);
}
