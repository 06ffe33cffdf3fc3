namespace Lanesplit.Engine.Core;

/// <summary>How the game asks the window to fill the screen.</summary>
public enum WindowMode
{
    Windowed = 0,
    Borderless = 1,
    Fullscreen = 2,
}

/// <summary>The window's drawable size in pixels, as the host reports it, and what the game asks of the window.</summary>
public sealed class ScreenState
{
    public int width { get; set; } = 1280;

    public int height { get; set; } = 720;

    public float dpi { get; set; } = 96f;

    public bool fullScreen { get; set; }

    /// <summary>False while the display may sleep; the game keeps it awake during play.</summary>
    public bool keepAwake { get; set; }

    /// <summary>False while another window has the keyboard; a host without windows keeps it true.</summary>
    public bool focused { get; set; } = true;

    /// <summary>The window mode the game asks for; applied by a windowed host when <see cref="displayRequestVersion"/> moves on.</summary>
    public WindowMode requestedMode { get; private set; }

    /// <summary>The window size the game asks for in windowed mode; 0 keeps the size the window has.</summary>
    public int requestedWidth { get; private set; }

    public int requestedHeight { get; private set; }

    /// <summary>The 3D view's scale the game asks for, 0.5 to 1; 0 leaves it to the host (its start-up scale and the quality).</summary>
    public float requestedRenderScale { get; private set; }

    /// <summary>Moves on with every <see cref="RequestDisplay"/>; 0 until the game asks for anything.</summary>
    public int displayRequestVersion { get; private set; }

    /// <summary>Asks the host for a window mode, a windowed size (0 keeps it) and a 3D view scale (0 for the host's own).</summary>
    public void RequestDisplay(WindowMode mode, int width, int height, float renderScale)
    {
        requestedMode = mode;
        requestedWidth = Math.Max(0, width);
        requestedHeight = Math.Max(0, height);
        requestedRenderScale = renderScale <= 0f ? 0f : Math.Clamp(renderScale, 0.5f, 1f);
        displayRequestVersion++;
    }

    private Action<string?>? _captureDone;

    /// <summary>Where the host should save the next drawn 3D view (without the UI) as a PNG; null when nothing is asked.</summary>
    public string? captureRequestPath { get; private set; }

    /// <summary>
    /// Asks the host to save the next frame's 3D view at <paramref name="path"/>. <paramref name="onDone"/> hears null
    /// when it was written, else the reason it was not. A host without a window answers at once that it cannot.
    /// </summary>
    public void RequestCapture(string path, Action<string?> onDone)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(onDone);
        captureRequestPath = path;
        _captureDone = onDone;
    }

    /// <summary>The host's answer to <see cref="RequestCapture"/>: null when the picture was written, else why not.</summary>
    public void CompleteCapture(string? problem)
    {
        var done = _captureDone;
        captureRequestPath = null;
        _captureDone = null;
        done?.Invoke(problem);
    }
}
