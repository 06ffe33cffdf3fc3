using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Weather;

/// <summary>The weather of an in-game scene: its manager with the weather content (the rain and snow themselves are scene effects).</summary>
public static class WeatherSceneContent
{
    public static WeatherManager Build(Runtime runtime, Location location, TimeOfDay timeOfDay, IWetSurface? road = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("WeatherManager");
        go.SetActive(false);
        var manager = go.AddComponent<WeatherManager>();
        manager.location = location;
        manager.timeOfDay = timeOfDay;
        manager.content = WeatherContent.Load(runtime);
        manager.wetSurface = road;
        go.SetActive(true);
        return manager;
    }
}
