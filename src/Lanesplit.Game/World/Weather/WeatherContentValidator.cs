/*
 * Refuses weather content whose parts don't fit together, by throwing a ContentException at the
 * first rule broken. WeatherContent runs Validate before it wraps a file, so its look-ups can rely
 * on these rules. Weathers are checked first because the locations refer to them by name; the
 * times of day stand alone. Sets filled during each pass catch duplicates, then show which
 * required entries are missing.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Weather;

/// <summary>Checks what the JSON contract cannot: unique names, references to weathers, weights, ranges, colours, and every location and time of day present once.</summary>
internal static class WeatherContentValidator
{
    /// <summary>
    /// Lists the values that must be present; an enum value left out here may be missing from the
    /// content without an error.
    /// </summary>
    private static readonly Location[] AllLocations = [Location.Highway, Location.Desert, Location.City, Location.Winter];
    private static readonly TimeOfDay[] AllTimes = [TimeOfDay.Noon, TimeOfDay.Evening, TimeOfDay.Night];

    public static void Validate(string file, WeatherFile content)
    {
        // Ordinal, to match how WeatherContent.Find compares: "Rain" and "rain" are two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < content.weathers.Count; i++)
        {
            var w = content.weathers[i];
            string at = $"$.weathers[{i}]";
            Require(file, !string.IsNullOrWhiteSpace(w.name), at + ".name", "a weather needs a name.");
            Require(file, names.Add(w.name), at + ".name", $"the name '{w.name}' is used twice.");
            Require(file, w.overcast is >= 0f and <= 1f, at + ".overcast", "must lie in 0..1.");
            // Exactly 0.05 is refused and 2 is accepted; NaN fails this and the other range
            // patterns.
            Require(file, w.fogDistanceScale is > 0.05f and <= 2f, at + ".fogDistanceScale", "must lie above 0.05 and at most 2.");
        }

        var seenLocations = new HashSet<Location>();
        for (int i = 0; i < content.locations.Count; i++)
        {
            var l = content.locations[i];
            string at = $"$.locations[{i}]";
            Require(file, seenLocations.Add(l.location), at + ".location", $"{l.location} is listed twice.");
            Require(file, l.choices.Count > 0, at + ".choices", "a location needs at least one weather.");
            for (int k = 0; k < l.choices.Count; k++)
            {
                var c = l.choices[k];
                Require(file, names.Contains(c.weather), $"{at}.choices[{k}].weather", $"no weather is named '{c.weather}'.");
                // Pick subtracts weights from a roll below their total, so each must be positive
                // for its weather to be drawn.
                Require(file, c.weight > 0, $"{at}.choices[{k}].weight", "must be above 0.");
            }
        }

        foreach (var location in AllLocations)
        {
            Require(file, seenLocations.Contains(location), "$.locations", $"{location} has no weathers.");
        }

        var seenTimes = new HashSet<TimeOfDay>();
        for (int i = 0; i < content.timesOfDay.Count; i++)
        {
            var t = content.timesOfDay[i];
            string at = $"$.timesOfDay[{i}]";
            Require(file, seenTimes.Add(t.timeOfDay), at + ".timeOfDay", $"{t.timeOfDay} is listed twice.");
            // WeatherLighting turns an unreadable colour into grey without an error, so a typo has
            // to be caught here.
            Require(file, Color.TryParseHex(t.ambient, out _), at + ".ambient", $"'{t.ambient}' is not a colour of the form #RRGGBB.");
            Require(file, Color.TryParseHex(t.fog, out _), at + ".fog", $"'{t.fog}' is not a colour of the form #RRGGBB.");
            Require(file, t.fogStart >= 0f && t.fogEnd > t.fogStart, at + ".fogEnd", "must lie beyond fogStart.");
            Require(file, t.sunElevation is > 0f and < 90f, at + ".sunElevation", "must lie between 0 and 90 degrees.");
        }

        foreach (var time in AllTimes)
        {
            Require(file, seenTimes.Contains(time), "$.timesOfDay", $"{time} has no light.");
        }
    }

    /// <summary>
    /// Arguments are evaluated before the call, so an Add passed as the condition also records the
    /// value for later checks.
    /// </summary>
    private static void Require(string file, bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(file, field, reason);
        }
    }
}
