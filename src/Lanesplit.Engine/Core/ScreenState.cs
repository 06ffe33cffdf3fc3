namespace Lanesplit.Engine.Core;

/// <summary>The window's drawable size in pixels, as the host reports it.</summary>
public sealed class ScreenState
{
    public int width { get; set; } = 1280;

    public int height { get; set; } = 720;

    public float dpi { get; set; } = 96f;

    public bool fullScreen { get; set; }

    /// <summary>False while the display may sleep; the game keeps it awake during play.</summary>
    public bool keepAwake { get; set; }
}
