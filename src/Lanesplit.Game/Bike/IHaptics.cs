namespace Lanesplit.Game.Bike;

/// <summary>Short vibrations of the device. The desktop has none, so the default does nothing.</summary>
public interface IHaptics
{
    /// <summary>A short emphasis pulse (a pick-up).</summary>
    void Emphasis();
}

/// <summary>No vibration.</summary>
public sealed class NoHaptics : IHaptics
{
    public static readonly NoHaptics Instance = new();

    private NoHaptics()
    {
    }

    public void Emphasis()
    {
    }
}
