namespace Lanesplit.Engine.Audio;

/// <summary>
/// A gain that walks towards its target by a bounded step each frame, so a sudden volume, mute or pan change
/// does not click. A full 0 to 1 swing takes <see cref="RampFrames"/> frames (about 1.5 ms at 44.1 kHz).
/// </summary>
internal struct SmoothedGain
{
    public const int RampFrames = 64;
    private const float MaxStep = 1f / RampFrames;

    public float Current;
    public float Target;

    public SmoothedGain(float value)
    {
        Current = value;
        Target = value;
    }

    public void Snap(float value)
    {
        Current = value;
        Target = value;
    }

    public float Next()
    {
        if (Current != Target)
        {
            float delta = Target - Current;
            Current = delta > MaxStep ? Current + MaxStep : delta < -MaxStep ? Current - MaxStep : Target;
        }

        return Current;
    }
}
