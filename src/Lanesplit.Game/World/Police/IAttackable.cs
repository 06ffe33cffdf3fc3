namespace Lanesplit.Game.World.Police;

/// <summary>Something a baton, a kick or a punch can land on: the rider's bike or a police rider.</summary>
public interface IAttackable
{
    void HitDame();
}
