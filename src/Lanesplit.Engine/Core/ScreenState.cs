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
