namespace Lanesplit.Game.Core;

/// <summary>Blinking while the bike is invulnerable after a respawn. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum MotorState
{
    Blinking = 0,
    Going = 1,
}
