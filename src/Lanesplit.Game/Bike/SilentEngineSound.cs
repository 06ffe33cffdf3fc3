namespace Lanesplit.Game.Bike;

/// <summary>The engine voice of a bike with no audio behind it: every value goes nowhere.</summary>
public sealed class SilentEngineSound : IEngineSound
{
    public static readonly SilentEngineSound Instance = new();

    private SilentEngineSound()
    {
    }

    public void Start()
    {
    }

    public void SetVolume(float volume)
    {
    }

    public void SetRpm(float rpm)
    {
    }

    public void SetLoad(float load)
    {
    }

    public void SetPitch(float pitch)
    {
    }
}
