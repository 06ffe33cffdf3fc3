using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Weather;

/// <summary>
/// The shape of content/weather.json: the weathers, which of them each location can have and how often, and the
/// light of each time of day.
/// </summary>
public sealed class WeatherFile
{
    public required List<WeatherProfile> weathers { get; init; }

    public required List<LocationWeathers> locations { get; init; }

    public required List<TimeOfDayLight> timesOfDay { get; init; }
}

/// <summary>
/// One weather: what falls from the sky, whether lightning strikes, whether the sun shows a flare and where it
/// stands, and how much it greys and thickens the air.
/// </summary>
public sealed class WeatherProfile
{
    /// <summary>The weather of a scene that has no weather content: clear, sun on the left.</summary>
    public static readonly WeatherProfile Clear = new() { name = "Clear", sunOrientation = SunOrientation.Left, overcast = 0f, fogDistanceScale = 1f, lensFlare = true };

    public required string name { get; init; }

    public bool rain { get; set; }

    public bool snow { get; set; }

    /// <summary>Lightning strikes now and then (and the HUD flashes).</summary>
    public bool thunder { get; set; }

    /// <summary>The sun shows a flare (where the time of day shows the sun at all).</summary>
    public bool lensFlare { get; set; }

    public required SunOrientation sunOrientation { get; init; }

    /// <summary>0 for a clear sky to 1 for a heavy grey one: how far ambient and fog colours go towards grey.</summary>
    public required float overcast { get; init; }

    /// <summary>Fog distances are multiplied by this: below 1 the air is thicker.</summary>
    public required float fogDistanceScale { get; init; }
}

/// <summary>The weathers a location can have, each with a relative weight.</summary>
public sealed class LocationWeathers
{
    public required Location location { get; init; }

    public required List<WeatherChoice> choices { get; init; }
}

public sealed class WeatherChoice
{
    /// <summary>The name of a weather in the same file.</summary>
    public required string weather { get; init; }

    public required int weight { get; init; }
}

/// <summary>The light of one time of day in clear weather.</summary>
public sealed class TimeOfDayLight
{
    public required TimeOfDay timeOfDay { get; init; }

    /// <summary>"#RRGGBB".</summary>
    public required string ambient { get; init; }

    /// <summary>Fog and sky colour, "#RRGGBB".</summary>
    public required string fog { get; init; }

    public required float fogStart { get; init; }

    public required float fogEnd { get; init; }

    /// <summary>Degrees above the horizon the sun (or the moon) shines from.</summary>
    public required float sunElevation { get; init; }

    /// <summary>False at night: no sun, no flare.</summary>
    public required bool sunVisible { get; init; }
}
