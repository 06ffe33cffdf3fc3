using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Hosting;

/// <summary>
/// Runs the engine loop with a fixed frame time and a seed, as fast as it can: the host of every test,
/// of the soak runs and of the command line's headless mode.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameTime = 1.0 / 90.0;

    public HeadlessHost(int seed = 1, double frameTime = DefaultFrameTime, IPreferenceStore? prefs = null, IAudioBackend? audioBackend = null)
    {
        FrameTime = frameTime;
        Runtime = new Runtime(seed, prefs);
        Runtime.App.isHeadless = true;
        Runtime.ThrowExceptions = true;
        AudioBackend = audioBackend ?? new SilentAudioBackend();
    }

    public Runtime Runtime { get; }

    public double FrameTime { get; set; }

    public IAudioBackend AudioBackend { get; }

    /// <summary>Called before each frame, after the input's frame change: the bot and tests set input here.</summary>
    public Action<Runtime>? BeforeFrame { get; set; }

    public long FramesRun { get; private set; }

    public double SimulatedSeconds { get; private set; }

    /// <summary>One frame of the given length (default: the host's frame time).</summary>
    public void Step(double? frameSeconds = null)
    {
        double dt = frameSeconds ?? FrameTime;
        Runtime.Input.BeginFrame();
        BeforeFrame?.Invoke(Runtime);
        Runtime.Tick(dt);
        if (Runtime.Screen.captureRequestPath != null)
        {
            Runtime.Screen.CompleteCapture("there is no window to take a picture of");
        }

        AudioBackend.Pump(Runtime.Audio, dt);
        FramesRun++;
        SimulatedSeconds += dt;
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Runtime.App.quitRequested; i++)
        {
            Step();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        double end = SimulatedSeconds + seconds - 1e-9;
        while (SimulatedSeconds < end && !Runtime.App.quitRequested)
        {
            Step();
        }
    }

    /// <summary>Runs until the condition holds or the time limit passes; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        double end = SimulatedSeconds + maxSeconds;
        while (!condition())
        {
            if (SimulatedSeconds >= end || Runtime.App.quitRequested)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void Dispose() => AudioBackend.Dispose();
}
