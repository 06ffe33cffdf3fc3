namespace Lanesplit.Game.Audio;

/// <summary>The generated music: a calm loop behind the menus and a driving one during a run.</summary>
public enum MusicTrack
{
    Menu,
    Run,
}
