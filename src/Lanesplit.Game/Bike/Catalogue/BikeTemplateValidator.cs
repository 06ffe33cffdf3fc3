/*
 * Walks the templates in file order and throws a ContentException at the first rule that fails, so
 * one run reports one problem. Each check goes through Require, which receives a JSON-style path
 * to the offending value. BikeContent.From calls this before it checks the catalogue and builds
 * its name lookup, so both work on templates that have passed.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>Checks what the JSON contract cannot: values in range, unique names and the two fixed models present.</summary>
internal static class BikeTemplateValidator
{
    /// <summary>
    /// Inside this class the plain name File means this constant, not System.IO.File.
    /// </summary>
    private const string File = BikeContentFiles.Templates;

    public static void Validate(BikeTemplateFile file)
    {
        // Ordinal like the lookup in BikeContent, so names differing only in case count as two. A
        // repeated name would otherwise silently replace the earlier template there.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.templates.Count; i++)
        {
            var t = file.templates[i];
            string at = $"$.templates[{i}]";
            Require(!string.IsNullOrWhiteSpace(t.name), at + ".name", "a template needs a name.");
            // Add returns false for a name already present; it also fills the set that the two
            // checks after the loop read.
            Require(names.Add(t.name), at + ".name", $"the name '{t.name}' is used twice.");
            Require(Color.TryParseHex(t.paint, out _), at + ".paint", $"'{t.paint}' is not a colour of the form #RRGGBB.");
            // Written as "above 0" so that NaN fails as well, since a comparison with NaN is
            // false.
            Require(t.halfWidth > 0f, at + ".halfWidth", "must be above 0.");
            Require(t.frontLength > 0f, at + ".frontLength", "must be above 0.");
            ValidateGears(t.gearRatios, at + ".gearRatios");
            Require(t.minEngineRpm > 0f, at + ".minEngineRpm", "must be above 0.");
            // The gap must be more than 500: with the default minimum of 1000, a maximum of 1500
            // fails and 1501 passes.
            Require(t.maxEngineRpm > t.minEngineRpm + 500f, at + ".maxEngineRpm", "must lie well above minEngineRpm.");
            Require(t.minEngineVolume is >= 0f and <= 1f, at + ".minEngineVolume", "must lie in 0..1.");
            // Speed must be shown in at least one way; a missing rev counter is accepted without a
            // digital one.
            Require(t.speedometer != null || t.digitalSpeed, at + ".speedometer", "a bike needs a speedometer or a digital speed read-out.");
            ValidateGauge(t.speedometer, at + ".speedometer");
            ValidateGauge(t.rpmGauge, at + ".rpmGauge");
            Require(Color.TryParseHex(t.readoutColorDay, out _), at + ".readoutColorDay", $"'{t.readoutColorDay}' is not a colour of the form #RRGGBB.");
            Require(Color.TryParseHex(t.readoutColorNight, out _), at + ".readoutColorNight", $"'{t.readoutColorNight}' is not a colour of the form #RRGGBB.");
        }

        // Runs after the loop because the set is complete only then, and points at the whole list
        // because no single entry is at fault.
        Require(names.Contains(BikeContentFiles.PlayerTemplateName), "$.templates", $"the police-run model '{BikeContentFiles.PlayerTemplateName}' is missing.");
        Require(names.Contains(BikeContentFiles.PoliceTemplateName), "$.templates", $"the police bike '{BikeContentFiles.PoliceTemplateName}' is missing.");
    }

    private static void ValidateGears(float[] ratios, string at)
    {
        // Index 0 is never selected and 1 is neutral, so a bike needs at least three entries to drive.
        Require(ratios.Length >= 3, at, "needs index 0, neutral and at least one driving gear.");
        // Starts at the first driving gear, so the values at 0 and 1 are not checked.
        for (int g = 2; g < ratios.Length; g++)
        {
            Require(ratios[g] > 0f, $"{at}[{g}]", "a driving gear's ratio must be above 0.");
            // Gear 2 has no driving gear below it to compare with. Equal ratios fail too: in [0,
            // 0, 2.5, 1.8, 1.8] the error is at index 4.
            Require(g == 2 || ratios[g] < ratios[g - 1], $"{at}[{g}]", "each higher gear needs a smaller ratio than the one below.");
        }
    }

    /// <summary>
    /// Null means the bike has no such dial and passes; whether it may lack one is decided by the
    /// caller.
    /// </summary>
    private static void ValidateGauge(GaugeTemplate? gauge, string at)
    {
        if (gauge == null)
        {
            return;
        }

        Require(gauge.maxValue > 0f, at + ".maxValue", "must be above 0.");
        // Only equal angles are refused, so the needle may turn either way, such as from 120 to
        // -120.
        Require(gauge.angleAtZero != gauge.angleAtMax, at + ".angleAtMax", "the needle must move between zero and the top value.");
    }

    private static void Require(bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(File, field, reason);
        }
    }
}
