using Lanesplit.Game.Core;

namespace Lanesplit.Game.Launch;

/// <summary>What the host was asked for on the command line, in the game's terms.</summary>
public sealed record GameBootOptions
{
    public string? DataDir { get; init; }

    /// <summary>A scene to open instead of the logo.</summary>
    public string? Scene { get; init; }

    /// <summary>Set to go straight into a run: a <see cref="GameMode"/> name.</summary>
    public string? RunMode { get; init; }

    public string? Location { get; init; }

    public string? TimeOfDay { get; init; }

    /// <summary>A <see cref="DifficultyMode"/> name.</summary>
    public string? Traffic { get; init; }

    /// <summary>Index of the bike in the catalogue.</summary>
    public int? Bike { get; init; }

    public bool Bot { get; init; }

    /// <summary>A weather's name for the run (see <see cref="RunOverrides.weather"/>).</summary>
    public string? Weather { get; init; }

    /// <summary>A <see cref="GraphicsQuality"/> name for this process only.</summary>
    public string? Quality { get; init; }

    /// <summary>The mirrors show no view behind (see <see cref="RunOverrides.mirrorsOff"/>).</summary>
    public bool NoMirrors { get; init; }

    public bool SandboxStore { get; init; }
}
