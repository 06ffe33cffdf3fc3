namespace Lanesplit.Game.Bike;

/// <summary>The rider's kicks and punches in a police chase.</summary>
public interface IRiderCombatAnimation
{
    void LeftKick();

    void LeftPunch();

    void RightKick();

    void RightPunch();
}
