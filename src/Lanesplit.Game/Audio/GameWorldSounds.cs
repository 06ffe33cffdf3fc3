using System.Numerics;
using Lanesplit.Game.World.Traffic;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Audio;

/// <summary>
/// What the traffic, the chase and the weather play, through <see cref="GameAudio"/>; the run's scene builder hands it
/// to them (<see cref="AudioManager.TrafficSounds"/>, <see cref="AudioManager.WeatherSounds"/>).
/// </summary>
public sealed class GameWorldSounds : ITrafficSounds, IWeatherSounds
{
    private readonly GameAudio _audio;

    public GameWorldSounds(GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        _audio = audio;
    }

    public void PlayTrafficPass(Vector3 position) => _audio.PlayTrafficPass(position);

    public void PlayHit() => _audio.PlayImpact();

    public void PlayThunder(float distance01) => _audio.PlayThunder(distance01);
}
