using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Advances the game's audio each frame on real time, so a pause does not freeze the tunnel fade, and feeds the ride
/// and traffic layers what they follow: the bike's speed and tunnel, the run's weather, the vehicles around.
/// </summary>
public sealed class AudioDirector : Behaviour
{
    public GameAudio? audio;

    private IRideSoundSource? _ride;

    protected override void Update()
    {
        var game = audio;
        if (game == null)
        {
            return;
        }

        float dt = Time.unscaledDeltaTime;
        game.Update(dt);
        var run = FollowedRun;
        if (run == null)
        {
            // Between runs the layers rest; leaving a run's scene stops all its sounds.
            return;
        }

        var bike = run.ridingBike;
        bool riding = bike != null && !bike.IsDestroyed;
        float top = riding ? bike!.GetMaxSpeed() : 0f;
        float share = riding && top > 0f ? bike!.curSpeed / top : 0f;
        var weather = WeatherManager.Instance?.activeWeather;
        bool runGoesOn = GameStateManager.gameState == GameState.Running;
        game.Ride.Update(dt, new RideSoundInputs(riding, share, game.IsTunnelReverbOn, weather?.rain == true, weather?.snow == true, runGoesOn));
        game.Traffic.Update(dt, TrafficManager.Instance?.trafficVehicles, runGoesOn);
    }

    /// <summary>The scene's run, looked up again while there is none (the menus hold none).</summary>
    private IRideSoundSource? FollowedRun
    {
        get
        {
            if (_ride == null || _ride is Component { IsDestroyed: true })
            {
                _ride = runtime.FindObjectOfType<IRideSoundSource>();
            }

            return _ride;
        }
    }
}
