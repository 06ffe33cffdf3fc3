namespace Lanesplit.Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value each round.</summary>
    Restart,

    /// <summary>Runs forwards, then backwards, then forwards again.</summary>
    Yoyo,
}
