using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Weather;

/// <summary>The weather of an in-game scene: its manager with the weather content, and the rain and snow it may switch on.</summary>
public static class WeatherSceneContent
{
    public static WeatherManager Build(Runtime runtime, Location location, TimeOfDay timeOfDay)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("WeatherManager");
        go.SetActive(false);
        var manager = go.AddComponent<WeatherManager>();
        manager.location = location;
        manager.timeOfDay = timeOfDay;
        manager.content = WeatherContent.Load(runtime);
        manager.rainEffect = PrecipitationEffect.Create(runtime, go.transform, PrecipitationEffect.Kind.Rain).gameObject;
        manager.snowEffect = PrecipitationEffect.Create(runtime, go.transform, PrecipitationEffect.Kind.Snow).gameObject;
        go.SetActive(true);
        return manager;
    }
}
