namespace Lanesplit.Game.Bike;

/// <summary>A cash pick-up's spin, which the bike speeds up as it collects it.</summary>
public interface ICashPickup
{
    float spinSpeed { get; set; }
}
