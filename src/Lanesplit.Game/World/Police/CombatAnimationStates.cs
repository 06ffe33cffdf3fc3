namespace Lanesplit.Game.World.Police;

/// <summary>The states of <see cref="AnimMotoController"/>, named after the calls that start them.</summary>
public static class CombatAnimationStates
{
    public const string Ride = "Ride";
    public const string LeftKick = "LeftKick";
    public const string LeftPunch = "LeftPunch";
    public const string RightKick = "RightKick";
    public const string RightPunch = "RightPunch";
    public const string LeftBatHit = "LeftBatHit";
    public const string RightBatHit = "RightBatHit";
    public const string Die = "Die";
}
