using System.Numerics;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The sounds traffic asks the audio side for.</summary>
public interface ITrafficSounds
{
    /// <summary>The rush of a vehicle passed closely, from where it is.</summary>
    void PlayTrafficPass(Vector3 position);
}

/// <summary>
/// The traffic sounds in use: the game's audio manager unless a test puts in its own. Never null, so vehicles call
/// it without checks.
/// </summary>
public static class TrafficSounds
{
    public static ITrafficSounds current = FromAudioManager.Instance;

    public static void ResetToDefaults() => current = FromAudioManager.Instance;

    private sealed class FromAudioManager : ITrafficSounds
    {
        public static readonly FromAudioManager Instance = new();

        public void PlayTrafficPass(Vector3 position) => AudioManager.PlayTrafficPass(position);
    }
}
