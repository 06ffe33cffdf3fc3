namespace Lanesplit.Game.World.Weather;

/// <summary>The weather's sounds with no audio behind them.</summary>
public sealed class SilentWeatherSounds : IWeatherSounds
{
    public static readonly SilentWeatherSounds Instance = new();

    private SilentWeatherSounds()
    {
    }

    public void PlayThunder(float distance01)
    {
    }
}
