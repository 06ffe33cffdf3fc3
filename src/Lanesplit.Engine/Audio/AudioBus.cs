namespace Lanesplit.Engine.Audio;

/// <summary>
/// The mixer's submixes. Each has its own level (set once by the game's gain staging); the player's volume, mute
/// and fades act on groups of them: <see cref="AudioMixer.Music"/>, <see cref="AudioMixer.Effects"/> (engine,
/// traffic, effects, ambience) and <see cref="AudioMixer.Ui"/>.
/// </summary>
public enum AudioBus
{
    Music,
    Effects,
    Engine,
    Traffic,
    Ambience,
    Ui,
}
