using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;

namespace Lanesplit.Desktop.Hosting;

/// <summary><c>--record-audio PATH</c>: the mixer's output goes to a WAV file as well as to the device (if any).</summary>
public static class AudioRecording
{
    /// <summary>Starts the recording; null with a one-line reason on stderr when the file cannot be made.</summary>
    public static bool TryStart(Runtime runtime, string? path, out WavFileCapture? capture)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        capture = null;
        if (path is null)
        {
            return true;
        }

        try
        {
            capture = new WavFileCapture(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"lanesplit: the audio recording {path} cannot be written: {ex.Message}");
            return false;
        }

        runtime.Audio.Capture = capture;
        runtime.Log.Message($"recording audio to {path}");
        return true;
    }

    /// <summary>Finishes the file (its header gets the length) and takes it off the mixer.</summary>
    public static void Finish(Runtime runtime, WavFileCapture? capture)
    {
        if (capture is null)
        {
            return;
        }

        if (runtime.Audio.Capture == capture)
        {
            runtime.Audio.Capture = null;
        }

        capture.Dispose();
    }
}
