using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Ui.Widgets;

/// <summary>The clock and units the menu animations share, so they keep running while the game is paused.</summary>
public static class MenuTime
{
    /// <summary>
    /// Canvas units in one unit of the menu's movement speeds and shake sizes: half the canvas height, so a mover
    /// speed of 5 crosses a 500-unit offset in about one animation's length.
    /// </summary>
    public const float CanvasUnitsPerMoveUnit = 360f;

    /// <summary>At or below this time scale tweens run on real time.</summary>
    public const float SlowTimeScale = 0.9f;

    /// <summary>The menu's frame time: the game's while playing, the real one (capped) while paused.</summary>
    public static float frameTime => MenuFrameTime.Current;

    /// <summary>Whether a tween started now should ignore the time scale.</summary>
    public static bool TweensIgnoreTimeScale(Runtime runtime) => runtime.Time.timeScale <= SlowTimeScale;

    public static float animationDuration => MenuGlobals.animationDuration;
}
