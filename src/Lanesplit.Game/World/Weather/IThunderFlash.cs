namespace Lanesplit.Game.World.Weather;

/// <summary>Whatever flashes the screen when lightning strikes (the in-game HUD); the weather calls it at each strike.</summary>
public interface IThunderFlash
{
    void AnimateThunder();
}
