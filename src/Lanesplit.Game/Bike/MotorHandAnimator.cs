using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The animation state of one of the rider's hands: a held flag per name (the throttle grip) and the last moment a
/// one-shot was fired (the clutch pull, the brake squeeze). The cockpit view poses the hand from it.
/// </summary>
public sealed class MotorHandAnimator : Component
{
    public const string ActivateClutch = "activateClutch";
    public const string Throttle = "throttle";
    public const string Brake = "brake";

    // Sized for the three names up front: a dictionary made empty allocates on its first entry, which would land
    // on the first gear change of every ride.
    private const int NameCapacity = 4;

    private readonly Dictionary<string, bool> _flags = new(NameCapacity, StringComparer.Ordinal);
    private readonly Dictionary<string, double> _triggeredAt = new(NameCapacity, StringComparer.Ordinal);
    private readonly Dictionary<string, int> _triggerCounts = new(NameCapacity, StringComparer.Ordinal);

    public void SetBool(string name, bool value) => _flags[name] = value;

    public bool GetBool(string name) => _flags.TryGetValue(name, out bool v) && v;

    public void SetTrigger(string name)
    {
        _triggeredAt[name] = runtime.Time.time;
        _triggerCounts[name] = TriggerCount(name) + 1;
    }

    /// <summary>Scaled time of the last firing, or null when it never fired.</summary>
    public double? LastTriggered(string name) => _triggeredAt.TryGetValue(name, out double t) ? t : null;

    public int TriggerCount(string name) => _triggerCounts.TryGetValue(name, out int n) ? n : 0;
}
