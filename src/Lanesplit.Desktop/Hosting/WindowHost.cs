using System.Diagnostics;
using Lanesplit.Desktop.Audio;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Raylib_cs;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// The raylib window and everything that lives with it: the renderers, the sound device and the input pump.
/// One frame is <see cref="Step"/>: input, the engine's tick, the mix, then the 3D view and the UI.
/// raylib allows a single window per process; opening a second one throws.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private static bool _windowOpen;

    private readonly SceneRenderer _scene;
    private readonly SnapshotRenderer _snapshots = new();
    private readonly UiRenderer _ui;
    private readonly ViewTarget _view;
    private int _appliedFrameRate = int.MinValue;
    private int _appliedDisplay;
    private readonly Action<string>? _log;
    private readonly DevOverlay _overlay = new();
    private readonly ShortClickMatcher _shortClicks = new();
    private readonly XRawClicks? _rawClicks;
    private bool _disposed;

    private WindowHost(WindowSettings settings, IAudioBackend audio, Action<string> log)
    {
        Settings = settings;
        Audio = audio;
        _log = log;
        _view = new ViewTarget(settings.RenderScale);
        _scene = new SceneRenderer();
        _ui = new UiRenderer(settings.FontPath, log);
        _rawClicks = XRawClicks.TryOpen(log);
    }

    public WindowSettings Settings { get; }

    public IAudioBackend Audio { get; }

    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public int DrawCalls => _scene.DrawCalls;

    /// <summary>Characters the labels held that no font in the chain has (left out, never drawn as a box).</summary>
    public int MissingGlyphs => _ui.MissingGlyphs;

    /// <summary>Cameras that drew into their own images (the mirrors) in the last frame.</summary>
    public int TargetViewsDrawn => _scene.TargetViewsDrawn;

    public int UploadedMeshes => _scene.UploadedMeshes;

    /// <summary>Where the 3D view's draws are recorded when it is armed (the benchmark's baseline).</summary>
    internal FrameCapture? Capture
    {
        get => _scene.Capture;
        set => _scene.Capture = value;
    }

    /// <summary>Counts the opaque fragments of the captured frames when set.</summary>
    internal FragmentCounter? Fragments
    {
        get => _scene.Fragments;
        set => _scene.Fragments = value;
    }

    /// <summary>How long the parts of the last <see cref="Step"/> took.</summary>
    public FramePhases LastPhases { get; private set; }

    /// <summary>Opens the window (and the sound device when asked); throws <see cref="WindowUnavailableException"/> with the reason.</summary>
    public static WindowHost Open(WindowSettings settings, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        if (_windowOpen)
        {
            throw new WindowUnavailableException("a window is already open in this process (raylib allows one)");
        }

        if (DisplayProbe.Problem() is string problem)
        {
            throw new WindowUnavailableException(problem);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }

        Raylib.SetConfigFlags(flags);

        // Full screen at 0×0 takes the monitor's own resolution rather than switching its mode.
        Raylib.InitWindow(settings.Fullscreen ? 0 : settings.Width, settings.Fullscreen ? 0 : settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException($"the window did not open (display '{Environment.GetEnvironmentVariable("DISPLAY")}')");
        }

        _windowOpen = true;
        log($"window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        try
        {
            var audio = settings.Audio
                ? RaylibAudioBackend.OpenOrSilent(AudioMixer.DefaultSampleRate, log)
                : new SilentAudioBackend();
            return new WindowHost(settings, audio, log);
        }
        catch
        {
            Raylib.CloseWindow();
            _windowOpen = false;
            throw;
        }
    }

    /// <summary>One frame of <paramref name="seconds"/>; with a path, the finished frame is also saved as a PNG there.</summary>
    public void Step(Runtime runtime, double seconds, string? screenshotPath = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.MakeCurrent();
        ApplyFrameRate(runtime.App.targetFrameRate);
        int w = Width, h = Height;
        runtime.Screen.width = w;
        runtime.Screen.height = h;
        runtime.Screen.fullScreen = Raylib.IsWindowFullscreen();
        runtime.Screen.focused = Raylib.IsWindowFocused();
        ApplyDisplayRequest(runtime.Screen);

        long start = Stopwatch.GetTimestamp();
        runtime.Input.BeginFrame();
        InputPump.Read(runtime.Input, _rawClicks, _shortClicks);
        runtime.Tick(seconds);
        Audio.Pump(runtime.Audio, seconds);
        long ticked = Stopwatch.GetTimestamp();

        Raylib.BeginDrawing();
        _scene.BeginFrame();
        _snapshots.Process(runtime, _scene);
        long mirrorsStart = Stopwatch.GetTimestamp();
        _scene.DrawCameraTargets(runtime);
        long mirrorsDrawn = Stopwatch.GetTimestamp();
        _view.LowQuality = runtime.App.qualityLevel <= 1;
        _view.Begin(w, h);
        _scene.Draw(runtime, _view.Width, _view.Height);
        _view.End(w, h);
        long drawn3D = Stopwatch.GetTimestamp();
        SaveRequestedCapture(runtime.Screen);
        _ui.UseLanguage(Lanesplit.Game.Core.GameLanguage.current);
        _ui.Draw(runtime);
        long drawnUi = Stopwatch.GetTimestamp();
        bool screenshotKey = _overlay.ReadKeys(runtime.Input, seconds);
        _overlay.Draw(runtime, seconds, DrawCalls);
        if (screenshotKey)
        {
            _overlay.SaveScreenshot(runtime.App.dataPath);
        }

        if (screenshotPath != null)
        {
            Screenshot.TrySave(screenshotPath);
        }

        Raylib.EndDrawing();
        LastPhases = new FramePhases(ticked - start, drawn3D - ticked, drawnUi - drawn3D, Stopwatch.GetTimestamp() - drawnUi, mirrorsDrawn - mirrorsStart);
    }

    /// <summary>The game asked for a picture of the 3D view: saved here, before the UI is drawn over it.</summary>
    private static void SaveRequestedCapture(ScreenState screen)
    {
        if (screen.captureRequestPath is not string path)
        {
            return;
        }

        try
        {
            Screenshot.Save(path);
            screen.CompleteCapture(null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            screen.CompleteCapture(ex.Message);
        }
    }

    /// <summary>One frame of the baseline: a captured frame's meshes drawn again with plain raylib calls, nothing else.</summary>
    internal void StepCaptured(CapturedFrame frame, string? screenshotPath = null, bool defaultShader = false)
    {
        Raylib.BeginDrawing();
        _scene.DrawCaptured(frame, defaultShader);
        if (screenshotPath != null)
        {
            Screenshot.TrySave(screenshotPath);
        }

        Raylib.EndDrawing();
    }

    /// <summary>The developer overlay (F3) and the screenshot key (F12).</summary>
    internal DevOverlay Overlay => _overlay;

    /// <summary>The 3D view's scale now (the player's, or the start-up scale and the quality's).</summary>
    public float RenderScale => _view.Scale;

    /// <summary>
    /// The game's display settings, once each time it asks: leaves full screen or borderless first, then enters the
    /// mode asked for; a windowed size is set only in windowed mode; the 3D scale at once.
    /// </summary>
    private void ApplyDisplayRequest(ScreenState screen)
    {
        if (screen.displayRequestVersion == _appliedDisplay)
        {
            return;
        }

        _appliedDisplay = screen.displayRequestVersion;
        _view.Choose(screen.requestedRenderScale);
        var now = Raylib.IsWindowFullscreen() ? WindowMode.Fullscreen
            : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
            : WindowMode.Windowed;
        if (now != screen.requestedMode)
        {
            if (now == WindowMode.Fullscreen)
            {
                Raylib.ToggleFullscreen();
            }
            else if (now == WindowMode.Borderless)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (screen.requestedMode == WindowMode.Fullscreen)
            {
                Raylib.ToggleFullscreen();
            }
            else if (screen.requestedMode == WindowMode.Borderless)
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }

        if (screen.requestedMode == WindowMode.Windowed && screen.requestedWidth > 0 && screen.requestedHeight > 0)
        {
            Raylib.SetWindowSize(screen.requestedWidth, screen.requestedHeight);
        }

        _log?.Invoke(FormattableString.Invariant($"display: {screen.requestedMode}, {screen.requestedWidth}x{screen.requestedHeight}, 3D scale {_view.Scale:0.##}"));
    }

    /// <summary>Follows the game's frame-rate setting; 0 or less draws as fast as possible.</summary>
    public void ApplyFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _appliedFrameRate)
        {
            return;
        }

        _appliedFrameRate = framesPerSecond;
        Raylib.SetTargetFPS(Settings.Unpaced ? 0 : Math.Max(0, framesPerSecond));
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _snapshots.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _view.Dispose();
        Audio.Dispose();
        _rawClicks?.Dispose();
        Raylib.CloseWindow();
        _windowOpen = false;
    }
}
