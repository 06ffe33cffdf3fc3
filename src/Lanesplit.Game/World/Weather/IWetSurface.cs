namespace Lanesplit.Game.World.Weather;

/// <summary>A surface the rain wets (the road): darker, and shining back the sun and the lamps.</summary>
public interface IWetSurface
{
    /// <summary>0 is dry, 1 soaked.</summary>
    void SetWetness(float wetness);
}
