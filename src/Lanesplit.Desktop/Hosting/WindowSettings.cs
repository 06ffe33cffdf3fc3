namespace Lanesplit.Desktop.Hosting;

/// <summary>How to open the game window.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    public float RenderScale { get; init; } = 1f;

    /// <summary>False keeps the window silent without trying a sound device (the window tests).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>
    /// True draws each frame as soon as the last one is done, whatever frame cap the game asks for: for a window that
    /// steps a fixed clock (the window tests), where the wait for the next frame only adds wall time.
    /// </summary>
    public bool Unpaced { get; init; }

    public string Title { get; init; } = "Lanesplit";

    /// <summary>The TTF file the UI draws its text with.</summary>
    public string FontPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");
}
