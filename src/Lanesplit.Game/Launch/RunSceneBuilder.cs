using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Run;
using Lanesplit.Game.World;

namespace Lanesplit.Game.Launch;

/// <summary>
/// Builds the eight in-game scenes ("game" + location + "Day" or "Night"): camera, sun, traffic, the streamed road
/// with its weather, the rider's head for the crash view, the controls, the run controller (which brings the bike)
/// and the HUD. It hands each part what it needs of the others: the traffic, chase and weather their sounds, the
/// chase the run's state.
/// </summary>
public static class RunSceneBuilder
{
    /// <summary>The scene object the bike takes as its sun.</summary>
    public const string SunName = "Directional light";

    /// <summary>Mass of the thrown rider, against which the crash push is sized.</summary>
    public const float HeadMass = 80f;

    private static readonly Location[] Locations = [Location.Highway, Location.Desert, Location.City, Location.Winter];

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var location in Locations)
        {
            var loc = location;
            runtime.Scenes.Register(SceneNames.InGame(loc, TimeOfDay.Noon), rt => Build(rt, loc, night: false));
            runtime.Scenes.Register(SceneNames.InGame(loc, TimeOfDay.Night), rt => Build(rt, loc, night: true));
        }
    }

    public static bool IsRunScene(string sceneName)
    {
        foreach (var location in Locations)
        {
            if (sceneName == SceneNames.InGame(location, TimeOfDay.Noon) || sceneName == SceneNames.InGame(location, TimeOfDay.Night))
            {
                return true;
            }
        }

        return false;
    }

    public static IEnumerable<float> Build(Runtime runtime, Location location, bool night)
    {
        SetUpLighting(runtime, night);
        CreateCamera(runtime);
        CreateSun(runtime);

        // Before anything that throws a shadow, so each caster finds the batch as it wakes.
        Scenery.BlobShadows.Create(runtime);
        yield return 0.2f;

        // Traffic comes first: the road is shaped by its lanes, and the run controller takes the borders from them.
        var spawner = World.Traffic.TrafficSceneContent.Build(runtime, location, GameStateManager.difficultyMode);
        spawner.sounds = AudioManager.TrafficSounds;
        var police = World.Police.PoliceSceneContent.Build(runtime, spawner);
        yield return 0.4f;

        var road = World.Road.RoadSceneContent.Build(runtime, location, GameStateManager.timeOfDay);
        road.weather.sounds = AudioManager.WeatherSounds;
        Effects.EffectsSceneContent.Build(runtime, GameStateManager.timeOfDay);
        if (Effects.HeatShimmer.WantedFor(location, GameStateManager.timeOfDay, Globals.graphicsQuality))
        {
            Effects.HeatShimmer.Create(runtime);
        }

        Scenery.HorizonBackdrop.Create(runtime, location, GameStateManager.timeOfDay);
        CreateHead(runtime);
        yield return 0.6f;

        var input = runtime.CreateGameObject("InputController").AddComponent<InputController>();
        var run = runtime.CreateGameObject("GameManager").AddComponent<GameManager>();
        input.isOnCountdown = () => run.isOnFirstCountdown;
        run.checkPointTemplate = RunGates.CheckPoint;
        run.finishLineTemplate = RunGates.FinishLine;
        run.distancePolice = police.distancePolice;
        spawner.police.policeRun = new RunPoliceState(run);
        yield return 0.8f;

        InGameHudFactory.Create(runtime);
    }

    private static void SetUpLighting(Runtime runtime, bool night)
    {
        var render = runtime.Render;
        bool evening = !night && GameStateManager.timeOfDay == TimeOfDay.Evening;
        render.ambientColor = night ? new Color(0.1f, 0.11f, 0.16f) : evening ? new Color(0.34f, 0.3f, 0.32f) : new Color(0.45f, 0.47f, 0.52f);
        render.clearColor = night ? new Color(0.02f, 0.03f, 0.07f) : evening ? new Color(0.85f, 0.55f, 0.4f) : new Color(0.55f, 0.72f, 0.92f);
        render.fog = true;
        render.fogColor = render.clearColor;
        float view = ViewDistance.FogScale();
        render.fogStartDistance = (night ? 40f : 70f) * view;
        render.fogEndDistance = (night ? 230f : 240f) * view;
    }

    private static void CreateCamera(Runtime runtime)
    {
        var go = runtime.CreateGameObject("Main Camera");
        go.tag = Camera.MainCameraTag;
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = CameraMover.BaseFieldOfView;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 1000f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = runtime.Render.clearColor;
        go.AddComponent<CameraShaker>();
        go.transform.position = new Vector3(GameManager.StartLaneX, 1.2f, 0f);
    }

    private static void CreateSun(Runtime runtime)
    {
        var go = runtime.CreateGameObject(SunName);
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Color.white;
        light.intensity = 1.2f;
        go.transform.rotation = MathUtil.Euler(50f, -30f, 0f);
        runtime.Render.sun = light;
    }

    private static void CreateHead(Runtime runtime)
    {
        var go = runtime.CreateGameObject("Head");
        go.tag = CameraMover.HeadTag;
        go.transform.position = CameraMover.HeadParkPosition;
        var body = go.AddComponent<Rigidbody>();
        body.mass = HeadMass;
        body.isKinematic = true;
        body.drag = 0.3f;
        body.groundHeight = 0.15f;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Sphere(0.15f);
        renderer.material = new Material("Lit", "Helmet") { color = new Color(0.1f, 0.1f, 0.12f) };
    }
}
