namespace Lanesplit.Engine.Audio;

/// <summary>
/// Names one playing voice. The generation changes every time the pool slot is reused, so a handle kept
/// after its sound ended (or was stolen) simply stops matching: calls with it do nothing.
/// </summary>
public readonly record struct VoiceHandle
{
    internal VoiceHandle(int slot, int generation)
    {
        Slot = slot;
        Generation = generation;
    }

    /// <summary>The handle that names nothing (what <c>Play</c> returns when it could not start a voice).</summary>
    public static VoiceHandle None => default;

    internal int Slot { get; }

    internal int Generation { get; }

    public bool IsValid => Generation != 0;
}
