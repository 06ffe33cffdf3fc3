namespace Lanesplit.Desktop.Cli;

/// <summary>Everything the command line can ask for; defaults are what a player gets with no options.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }

    public string? DataDir { get; init; }

    public int Seed { get; init; } = 1;

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public double? Seconds { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ReportPath { get; init; }

    /// <summary>Where to write the mix as a WAV file, windowed or headless.</summary>
    public string? RecordAudioPath { get; init; }

    public string? Scene { get; init; }

    public string? RunMode { get; init; }

    public string? Location { get; init; }

    public string? Time { get; init; }

    public string? Traffic { get; init; }

    public int? Bike { get; init; }

    public bool Bot { get; init; }

    /// <summary>The run's weather by name, checked against the weather content when the run starts.</summary>
    public string? Weather { get; init; }

    /// <summary>A graphics quality name for this process.</summary>
    public string? Quality { get; init; }

    /// <summary>The run's mirrors without the view behind, at any quality (to measure what it costs).</summary>
    public bool NoMirrors { get; init; }

    public double? BenchSeconds { get; init; }

    public bool SandboxStore { get; init; }

    /// <summary>Start in the menu with the garage open (for a look at it, and its benchmark).</summary>
    public bool OpenGarage { get; init; }

    /// <summary>Start in the menu on this page (home, modes, road, profile, career) instead of the start screen.</summary>
    public string? MenuPage { get; init; }

    /// <summary>Fraction of the window's resolution the 3D view is drawn at (0.5..1).</summary>
    public float RenderScale { get; init; } = 1f;
}
