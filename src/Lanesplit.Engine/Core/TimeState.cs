namespace Lanesplit.Engine.Core;

/// <summary>
/// The clock the components read. Advanced only by the runtime's frame loop, never by the wall clock,
/// so a headless run with a fixed frame time is exactly repeatable.
/// </summary>
public sealed class TimeState
{
    /// <summary>Length of one physics step: 50 steps a second, fixed for the product.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame the loop accepts; a longer one (a hitch, a debugger stop) counts as this.</summary>
    public const float MaxFrameTime = 0.333f;

    /// <summary>The time scale that means "paused": small enough to stop the physics steps, not zero.</summary>
    public const float PauseScale = 1e-7f;

    private float _timeScale = 1f;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled frame time; inside a physics step it is the fixed step.</summary>
    public float deltaTime => inFixedTimeStep ? fixedDeltaTime : frameDeltaTime;

    /// <summary>Scaled time of the current frame, whatever the phase.</summary>
    public float frameDeltaTime { get; internal set; }

    public float unscaledDeltaTime { get; internal set; }

    public float fixedDeltaTime => FixedStep;

    /// <summary>Scaled time since start.</summary>
    public double time { get; internal set; }

    /// <summary>Unscaled (clamped) time since start.</summary>
    public double unscaledTime { get; internal set; }

    /// <summary>Physics time since start, advanced one step at a time.</summary>
    public double fixedTime { get; internal set; }

    /// <summary>Real time since start, as the host's clock reports it (not clamped).</summary>
    public double realtimeSinceStartup { get; internal set; }

    public long frameCount { get; internal set; }

    public long fixedStepCount { get; internal set; }

    public bool inFixedTimeStep { get; internal set; }
}
