using System.Collections;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Weather;

/// <summary>
/// The run's weather and time-of-day light. On the first frame (after the run set-up has reset the run's flags) it
/// draws a weather from the location's list, sets <see cref="GameStateManager.isRaining"/>,
/// <see cref="GameStateManager.isSnowing"/> and <see cref="GameStateManager.isLensFlareActive"/>, lights the scene for
/// the time of day, switches rain or snow on and, in a thunderstorm, lets lightning strike now and then, each strike
/// followed by its thunder. With
/// <see cref="Globals.showWeatherEffects"/> off, nothing falls and no lightning strikes; the sky keeps the weather's greys.
/// </summary>
public sealed class WeatherManager : SingleSceneInstance<WeatherManager>, ITrafficSun
{
    public Location location;

    public TimeOfDay timeOfDay;

    /// <summary>The weathers and lights; without it the run is clear.</summary>
    public WeatherContent? content;

    public WeatherProfile activeWeather = WeatherProfile.Clear;

    public bool hasPickedWeather;

    /// <summary>The scene's sun; found by the renderer's sun or its name when unset.</summary>
    public Light? sun;

    /// <summary>The road, wet while it rains (with the weather effects shown).</summary>
    public IWetSurface? wetSurface;

    /// <summary>Flashes the screen at a strike; the scene's when unset.</summary>
    public IThunderFlash? thunderFlash;

    /// <summary>Where the thunder is heard: the game's audio, handed in by the run's scene builder.</summary>
    public IWeatherSounds sounds = SilentWeatherSounds.Instance;

    /// <summary>Seconds between strikes, drawn anew each time.</summary>
    public float minThunderInterval = 6f;

    public float maxThunderInterval = 16f;

    /// <summary>Seconds from a flash to its thunder for a strike overhead and for the furthest one heard.</summary>
    public const float NearThunderDelay = 0.3f;

    public const float FarThunderDelay = 2f;

    /// <summary>Seconds from a flash to its thunder, drawn anew each strike: the further the strike, the later and softer.</summary>
    public float minThunderDelay = NearThunderDelay;

    public float maxThunderDelay = FarThunderDelay;

    /// <summary>Strikes so far in this scene.</summary>
    public int thunderCount;

    private readonly WaitForSeconds _thunderWait = new(1f);
    private Routine? _lightning;

    public bool isSunOnRight => activeWeather.sunOrientation == SunOrientation.Right;

    protected override void Start()
    {
        if (!hasPickedWeather)
        {
            PickRandomWeather();
        }
    }

    /// <summary>
    /// Draws the run's weather from the location's list (one draw from the game stream) and applies it. A weather
    /// named on the command line replaces the draw; the draw is still made, so the rest of the run is the same.
    /// </summary>
    public void PickRandomWeather()
    {
        var weather = content?.Pick(location, runtime.Random.Game) ?? WeatherProfile.Clear;
        if (RunOverrides.weather is string name)
        {
            var named = content?.Find(name);
            if (named != null)
            {
                weather = named;
            }
            else
            {
                runtime.Log.Once("unknown weather " + name, $"--weather: there is no weather named '{name}' (the names are {NamesOfWeathers()}); riding in {weather.name}.", isError: true);
            }
        }

        SetWeather(weather);
    }

    private string NamesOfWeathers()
    {
        var names = new List<string>();
        if (content != null)
        {
            foreach (var w in content.file.weathers)
            {
                names.Add(w.name);
            }
        }

        return string.Join(", ", names);
    }

    /// <summary>Makes <paramref name="weather"/> the run's weather: flags, light, falling rain or snow, lightning.</summary>
    public void SetWeather(WeatherProfile weather)
    {
        ArgumentNullException.ThrowIfNull(weather);
        activeWeather = weather;
        hasPickedWeather = true;
        bool effects = Globals.showWeatherEffects;
        var light = content?.LightFor(timeOfDay);
        GameStateManager.isRaining = weather.rain && effects;
        GameStateManager.isSnowing = weather.snow && effects;
        wetSurface?.SetWetness(GameStateManager.isRaining ? 1f : 0f);
        GameStateManager.isLensFlareActive = weather.lensFlare && (light?.sunVisible ?? timeOfDay != TimeOfDay.Night);

        sun ??= runtime.Render.sun ?? runtime.Render.FindSun() ?? runtime.Find(Bike.Parts.MotorLights.SunLightName)?.GetComponent<Light>();
        WeatherLighting.Apply(runtime, light, weather, sun);

        StopCoroutine(_lightning);
        _lightning = weather.thunder && effects ? StartCoroutine(Lightning()) : null;
    }

    /// <summary>How far off a strike is, 0 (overhead) to 1 (far), from how long its thunder took to arrive.</summary>
    public static float ThunderDistance(float delaySeconds)
        => Math.Clamp((delaySeconds - NearThunderDelay) / (FarThunderDelay - NearThunderDelay), 0f, 1f);

    /// <summary>
    /// Now and then a strike: the HUD flashes, and its thunder follows once the sound has come the distance. The
    /// strikes keep their drawn spacing, the wait for the thunder counting towards the next. The pauses are
    /// cosmetic, so they draw from the cosmetic stream.
    /// </summary>
    private IEnumerator Lightning()
    {
        var random = runtime.Random.Cosmetic;
        float sinceStrike = 0f;
        while (true)
        {
            _thunderWait.seconds = MathF.Max(0f, random.Range(minThunderInterval, maxThunderInterval) - sinceStrike);
            yield return _thunderWait;
            thunderCount++;
            thunderFlash ??= runtime.FindObjectOfType<IThunderFlash>();
            thunderFlash?.AnimateThunder();

            float delay = random.Range(minThunderDelay, maxThunderDelay);
            _thunderWait.seconds = delay;
            yield return _thunderWait;
            sounds.PlayThunder(ThunderDistance(delay));
            sinceStrike = delay;
        }
    }
}
