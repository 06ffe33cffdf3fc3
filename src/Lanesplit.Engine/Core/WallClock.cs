namespace Lanesplit.Engine.Core;

/// <summary>
/// Calendar time for saves, offers and daily bonuses (never for gameplay, which runs on <see cref="TimeState"/>).
/// The offset lets a trusted time source correct a wrong system clock; tests replace the source to freeze time.
/// </summary>
public sealed class WallClock
{
    private Func<DateTime> _source = static () => DateTime.Now;

    /// <summary>Correction added to the system's local time.</summary>
    public TimeSpan offset { get; set; }

    /// <summary>Local time, corrected.</summary>
    public DateTime Now => _source() + offset;

    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Replaces the time source (tests freeze or advance it).</summary>
    public void SetSource(Func<DateTime> source) => _source = source ?? throw new ArgumentNullException(nameof(source));
}
