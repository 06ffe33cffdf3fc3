namespace Lanesplit.Game.World.Weather;

/// <summary>
/// The sounds the weather asks the audio side for. Whoever builds the weather hands it in
/// (<see cref="WeatherManager.sounds"/>); weather nobody equips strikes in silence.
/// </summary>
public interface IWeatherSounds
{
    /// <summary>Thunder from a strike <paramref name="distance01"/> away: 0 overhead (a loud crack), 1 far off (a soft roll).</summary>
    void PlayThunder(float distance01);
}
