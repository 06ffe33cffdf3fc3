namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The side the sun shines from in this run's weather (the weather component implements it); vehicles throw their
/// drop shadows away from it. Without one in the scene the sun stands on the left.
/// </summary>
public interface ITrafficSun
{
    bool isSunOnRight { get; }
}
