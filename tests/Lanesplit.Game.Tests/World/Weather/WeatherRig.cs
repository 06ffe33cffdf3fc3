/*
 * Builds the scene that the weather manager tests act on, and owns it through one GameTestContext.
 * The constructor makes the camera, sun and flash first and the weather last, so they are already
 * in the scene when the weather is built. Tests then fetch a profile with Named and hand it to the
 * manager.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World.Weather;

/// <summary>A headless scene with a camera, a sun, a HUD flash stand-in and the weather of a location built from the shipped content.</summary>
internal sealed class WeatherRig : IDisposable
{
    public WeatherRig(Location location = Location.Highway, TimeOfDay timeOfDay = TimeOfDay.Noon)
    {
        Context = new GameTestContext();
        var rt = Runtime;
        rt.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        var cam = rt.CreateGameObject("Main Camera");
        // The tag marks this as the main camera, whose background the tests expect to follow the
        // fog.
        cam.tag = Camera.MainCameraTag;
        Camera = cam.AddComponent<Camera>();
        var sun = rt.CreateGameObject("Directional light");
        Sun = sun.AddComponent<Light>();
        Sun.type = LightType.Directional;
        Flash = rt.CreateGameObject("Hud").AddComponent<ThunderCounter>();
        Weather = WeatherSceneContent.Build(rt, location, timeOfDay);
    }

    public GameTestContext Context { get; }

    public Runtime Runtime => Context.Runtime;

    public Camera Camera { get; }

    public Light Sun { get; }

    public ThunderCounter Flash { get; }

    public WeatherManager Weather { get; }

    /// <summary>
    /// Throws on an unknown name, so a misspelt weather stops the test there.
    /// </summary>
    public WeatherProfile Named(string name) => Weather.content!.Find(name) ?? throw new ArgumentException("No weather " + name);

    public void Dispose() => Context.Dispose();
}
