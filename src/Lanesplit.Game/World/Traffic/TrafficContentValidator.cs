/*
 * Guards the step between parsing and use: TrafficContent.From passes the segment file and then
 * the vehicle file through here before it builds anything from them. Each entry point walks its
 * lists in file order and hands every rule to Require, which throws a ContentException with the
 * file, a JSON path and the reason, so the first broken rule ends the load. The two checks share
 * no state, and later rules lean on earlier ones having passed.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.World.Traffic;

/// <summary>Checks what the JSON contract cannot: values in range, lanes in order, unique names and references that resolve.</summary>
internal static class TrafficContentValidator
{
    public static void ValidateSegments(TrafficSegmentFile file)
    {
        const string File = TrafficContentFiles.Segments;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.segments.Count; i++)
        {
            var s = file.segments[i];
            string at = $"$.segments[{i}]";
            Require(File, !string.IsNullOrWhiteSpace(s.segmentName), at + ".segmentName", "a layout needs a name.");
            // Add both records the name and reports a repeat by returning false; the set is read
            // again below for the required layouts. Comparison is ordinal, so names differing only
            // in case count as different.
            Require(File, names.Add(s.segmentName), at + ".segmentName", $"the name '{s.segmentName}' is used twice.");
            Require(File, s.laneWidth > 0f, at + ".laneWidth", "must be above 0.");
            // Must come before the oncoming check, which reads lanes[0].
            Require(File, s.lanes.Count > 0, at + ".lanes", "a layout needs at least one lane for the bike's direction.");
            for (int l = 1; l < s.lanes.Count; l++)
            {
                // The 0.001 absorbs float rounding: with width 3 and a lane at 1.5, the next must
                // lie at 4.499 or above.
                Require(File, s.lanes[l] >= s.lanes[l - 1] + s.laneWidth - 0.001f, $"{at}.lanes[{l}]", "lanes must rise in x by at least the lane width.");
            }

            Require(File, s.hasOppositeLanes == (s.oppositeLanes.Count > 0), at + ".hasOppositeLanes", "must be true exactly when oppositeLanes lists lanes.");
            for (int l = 0; l < s.oppositeLanes.Count; l++)
            {
                // The first oncoming lane is measured from lanes[0], later ones from their
                // predecessor: with width 3 and lanes[0] at 1.5, it may lie at -1.499 or below.
                float before = l == 0 ? s.lanes[0] : s.oppositeLanes[l - 1];
                Require(File, s.oppositeLanes[l] <= before - s.laneWidth + 0.001f, $"{at}.oppositeLanes[{l}]", "oncoming lanes must fall in x from the centre line by at least the lane width.");
            }
        }

        foreach (string required in TrafficContentFiles.RequiredSegments)
        {
            Require(File, names.Contains(required), "$.segments", $"the layout '{required}' that the run set-up asks for is missing.");
        }
    }

    public static void ValidateVehicles(TrafficVehicleFile file)
    {
        const string File = TrafficContentFiles.Vehicles;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.templates.Count; i++)
        {
            var t = file.templates[i];
            string at = $"$.templates[{i}]";
            Require(File, !string.IsNullOrWhiteSpace(t.name), at + ".name", "a template needs a name.");
            Require(File, names.Add(t.name), at + ".name", $"the name '{t.name}' is used twice.");
            // An enum can hold a number that has no named member, so the parsed value is tested as
            // well.
            Require(File, Enum.IsDefined(t.hornType), at + ".hornType", "is not a horn type.");
            Require(File, t.halfWidth > 0f, at + ".halfWidth", "must be above 0.");
            Require(File, t.frontLength > 0f, at + ".frontLength", "must be above 0.");
            Require(File, t.height > 0f, at + ".height", "must be above 0.");
            Require(File, t.wheelRadius > 0f && t.wheelRadius < t.height * 0.5f, at + ".wheelRadius", "must be above 0 and below half the height.");
            Require(File, t.axles.Count >= 2, at + ".axles", "a vehicle needs at least two axles.");
            for (int a = 0; a < t.axles.Count; a++)
            {
                // Axle positions count to either side of the origin: with frontLength 2.2 and
                // wheelRadius 0.3, an axle at -1.8 passes and one at -2 fails.
                Require(File, MathF.Abs(t.axles[a]) + t.wheelRadius <= t.frontLength, $"{at}.axles[{a}]", "the wheels must stay within the vehicle's length.");
            }
        }

        Require(File, file.pool.Count > 0, "$.pool", "the pool needs at least one vehicle.");
        Require(File, file.pool.Count <= TrafficContentFiles.MaxPoolSize, "$.pool", $"the pool holds at most {TrafficContentFiles.MaxPoolSize} vehicles.");
        for (int i = 0; i < file.pool.Count; i++)
        {
            var entry = file.pool[i];
            string at = $"$.pool[{i}]";
            // Needs the template loop to have finished, since that fills the set of names.
            Require(File, names.Contains(entry.template), at + ".template", $"names the template '{entry.template}', which the file does not hold.");
            Require(File, Color.TryParseHex(entry.paint, out _), at + ".paint", $"'{entry.paint}' is not a colour of the form #RRGGBB.");
        }
    }

    /// <summary>
    /// Arguments are evaluated before the call, so a condition that would itself throw needs an
    /// earlier Require to rule that out.
    /// </summary>
    private static void Require(string file, bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(file, field, reason);
        }
    }
}
