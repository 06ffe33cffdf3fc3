namespace Lanesplit.Engine.Audio;

/// <summary>The mixer's two submixes: each has its own volume, mute and fade.</summary>
public enum AudioBus
{
    Music,
    Effects,
}
