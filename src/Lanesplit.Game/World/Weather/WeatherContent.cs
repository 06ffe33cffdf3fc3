using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Weather;

/// <summary>The weather content read and checked, with the look-ups a run needs: a weather drawn for a location, the light of a time of day.</summary>
public sealed class WeatherContent
{
    public const string FileName = "weather.json";

    private const string CacheKey = "_Content/weather";

    private WeatherContent(WeatherFile file)
    {
        this.file = file;
    }

    public WeatherFile file { get; }

    /// <summary>From the runtime's content folder, read once per runtime.</summary>
    public static WeatherContent Load(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var cached = runtime.Resources.Load<WeatherContent>(CacheKey);
        if (cached != null)
        {
            return cached;
        }

        var content = Load(ContentPaths.ResolveFolder(runtime));
        runtime.Resources.Register(CacheKey, content);
        return content;
    }

    /// <summary>Reads and checks the file; throws <see cref="ContentException"/> on the first problem.</summary>
    public static WeatherContent Load(string contentFolder) => From(ContentLoader.Load(contentFolder, FileName, WeatherContentJsonContext.Default.WeatherFile));

    /// <summary>Content already in memory; <paramref name="fileName"/> only names it in errors.</summary>
    public static WeatherContent Parse(string fileName, ReadOnlySpan<byte> utf8Json)
    {
        var file = ContentLoader.Parse(fileName, utf8Json, WeatherContentJsonContext.Default.WeatherFile);
        WeatherContentValidator.Validate(fileName, file);
        return new WeatherContent(file);
    }

    public static WeatherContent From(WeatherFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        WeatherContentValidator.Validate(FileName, file);
        return new WeatherContent(file);
    }

    /// <summary>A weather of <paramref name="location"/>'s list, by weight, with one draw from <paramref name="random"/>.</summary>
    public WeatherProfile Pick(Location location, RandomStream random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var choices = ChoicesFor(location);
        if (choices == null)
        {
            return WeatherProfile.Clear;
        }

        int total = 0;
        for (int i = 0; i < choices.Count; i++)
        {
            total += choices[i].weight;
        }

        int roll = random.Range(0, total);
        for (int i = 0; i < choices.Count; i++)
        {
            roll -= choices[i].weight;
            if (roll < 0)
            {
                return Find(choices[i].weather) ?? WeatherProfile.Clear;
            }
        }

        return WeatherProfile.Clear;
    }

    public WeatherProfile? Find(string name)
    {
        var weathers = file.weathers;
        for (int i = 0; i < weathers.Count; i++)
        {
            if (string.Equals(weathers[i].name, name, StringComparison.Ordinal))
            {
                return weathers[i];
            }
        }

        return null;
    }

    public List<WeatherChoice>? ChoicesFor(Location location)
    {
        var locations = file.locations;
        for (int i = 0; i < locations.Count; i++)
        {
            if (locations[i].location == location)
            {
                return locations[i].choices;
            }
        }

        return null;
    }

    public TimeOfDayLight? LightFor(TimeOfDay timeOfDay)
    {
        var times = file.timesOfDay;
        for (int i = 0; i < times.Count; i++)
        {
            if (times[i].timeOfDay == timeOfDay)
            {
                return times[i];
            }
        }

        return null;
    }
}
