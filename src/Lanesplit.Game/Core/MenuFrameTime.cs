using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>
/// The frame time that keeps running while the game is paused, so menu animations move on a pause screen too. The
/// start-up manager, which lives through every scene, writes the real length of each frame.
/// </summary>
public static class MenuFrameTime
{
    /// <summary>Real seconds of the last frame.</summary>
    public static float realFrameSeconds;

    /// <summary>The frame time while playing; during a pause the real frame time, capped at 0.1 s.</summary>
    public static float Current
    {
        get
        {
            var rt = Runtime.Current;
            if (rt == null)
            {
                return 0f;
            }

            return Utility.IsGamePaused() ? MathF.Min(realFrameSeconds, 0.1f) : rt.Time.deltaTime;
        }
    }
}
