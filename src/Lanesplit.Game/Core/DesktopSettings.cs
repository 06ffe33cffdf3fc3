using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>How the window fills the screen.</summary>
public enum DisplayMode
{
    Windowed = 0,
    Borderless = 1,
    Fullscreen = 2,
}

/// <summary>The HUD's colours: the usual ones, or a set that stays apart for red-green colour blindness.</summary>
public enum HudPalette
{
    Standard = 0,
    ColourSafe = 1,
}

/// <summary>
/// The comforts a desktop player expects beyond the game's own settings: the window, the frame cap, the 3D view's
/// scale, the view's width and motion, the UI's size, the HUD's colours and pausing when the window loses focus.
/// The defaults are the game as it plays without them. The game layer only holds these and asks the engine's screen
/// for the window's part (<see cref="ApplyDisplay"/>); the desktop host applies it.
/// </summary>
public static class DesktopSettings
{
    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 1.5f;
    public const float UiScaleStep = 0.05f;
    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 90f;
    public const float DefaultFieldOfView = 60f;
    public const float MinRenderScale = 0.5f;

    /// <summary>The window sizes on offer; the first keeps the size the game was started with.</summary>
    public static readonly (int width, int height)[] Resolutions = [(0, 0), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>The frame caps on offer; 0 draws as fast as the machine can.</summary>
    public static readonly int[] FrameCaps = [30, 60, Globals.TargetFrameRate, 120, 144, 0];

    /// <summary>The 3D view's scales on offer; 0 follows the graphics quality (half size at Low).</summary>
    public static readonly float[] RenderScales = [0f, 0.5f, 0.6f, 0.75f, 0.9f, 1f];

    public static DisplayMode displayMode;

    /// <summary>An index into <see cref="Resolutions"/>.</summary>
    public static int resolutionIndex;

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public static int frameCap;

    /// <summary>The 3D view's scale, 0.5 to 1; 0 lets the graphics quality choose.</summary>
    public static float renderScale;

    /// <summary>The view's width in degrees at rest; it still widens with speed.</summary>
    public static float fieldOfView;

    /// <summary>The view stays level while the bike leans.</summary>
    public static bool horizonLock;

    /// <summary>No camera shake and no thrown head at a crash.</summary>
    public static bool reducedMotion;

    /// <summary>The menus' size, <see cref="MinUiScale"/> to <see cref="MaxUiScale"/>; a panel never grows past the window.</summary>
    public static float uiScale;

    public static HudPalette hudPalette;

    public static bool pauseOnFocusLoss;

    /// <summary>The saved comforts, one line each: key, field, default and the range a load clamps into.</summary>
    public static readonly SavedGroup Saved = new SavedGroup("Desktop", nameof(DesktopSettings))
        .Enum(SaveConstants.displayMode, static () => ref displayMode, DisplayMode.Windowed)
        .Int(SaveConstants.resolution, static () => ref resolutionIndex, 0, new SavedRange(0, Resolutions.Length - 1))
        .Int(SaveConstants.frameCap, static () => ref frameCap, Globals.TargetFrameRate, new SavedRange(0, 1000))
        .Float(SaveConstants.renderScale, static () => ref renderScale, 0f, 0f, 1f)
        .Float(SaveConstants.fieldOfView, static () => ref fieldOfView, DefaultFieldOfView, MinFieldOfView, MaxFieldOfView)
        .Bool(SaveConstants.horizonLock, static () => ref horizonLock, false)
        .Bool(SaveConstants.reducedMotion, static () => ref reducedMotion, false)
        .Float(SaveConstants.uiScale, static () => ref uiScale, 1f, MinUiScale, MaxUiScale)
        .Enum(SaveConstants.hudPalette, static () => ref hudPalette, HudPalette.Standard)
        .Bool(SaveConstants.pauseOnFocusLoss, static () => ref pauseOnFocusLoss, false);

    static DesktopSettings() => ResetToDefaults();

    /// <summary>Asks the host for the window mode, size and 3D scale, and sets the frame cap; the host applies them on its next frame.</summary>
    public static void ApplyDisplay(Runtime? runtime)
    {
        if (runtime == null)
        {
            return;
        }

        var (width, height) = Resolutions[Math.Clamp(resolutionIndex, 0, Resolutions.Length - 1)];
        runtime.Screen.RequestDisplay((WindowMode)(int)displayMode, width, height, renderScale);
        runtime.App.targetFrameRate = frameCap;
    }

    /// <summary>True when the window's part differs from how the game starts without it.</summary>
    public static bool IsDisplayCustomised
        => !Saved.IsAtDefault(SaveConstants.displayMode) || !Saved.IsAtDefault(SaveConstants.resolution) || !Saved.IsAtDefault(SaveConstants.renderScale);

    public static float ClampUiScale(float scale) => Math.Clamp(scale, MinUiScale, MaxUiScale);

    public static void ResetToDefaults() => Saved.Reset();
}
