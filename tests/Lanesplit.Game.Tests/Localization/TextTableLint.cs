using System.Text.RegularExpressions;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>The checks a text table must pass, each returning a readable line per problem (none when it is clean).</summary>
internal static partial class TextTableLint
{
    /// <summary>Keys of the English table the other lacks, and keys it has that English does not (left over from a rename).</summary>
    public static List<string> KeyProblems(LanguageTable english, LanguageTable table)
    {
        var problems = new List<string>();
        foreach (string key in english.Keys)
        {
            if (!table.Contains(key))
            {
                problems.Add($"{table.code}: key '{key}' is missing");
            }
        }

        foreach (string key in table.Keys)
        {
            if (!english.Contains(key))
            {
                problems.Add($"{table.code}: key '{key}' is not in the English table");
            }
        }

        return problems;
    }

    /// <summary>Texts whose placeholders ("%1" to "%3") are not exactly those of the English text.</summary>
    public static List<string> PlaceholderProblems(LanguageTable english, LanguageTable table)
    {
        var problems = new List<string>();
        foreach (string key in english.Keys)
        {
            if (!english.TryGet(key, out string expected) || !table.TryGet(key, out string text))
            {
                continue;
            }

            var want = Placeholders(expected);
            var have = Placeholders(text);
            foreach (string p in want.Except(have))
            {
                problems.Add($"{table.code}: '{key}' lacks {p}: \"{text}\"");
            }

            foreach (string p in have.Except(want))
            {
                problems.Add($"{table.code}: '{key}' has {p}, which English does not: \"{text}\"");
            }
        }

        return problems;
    }

    /// <summary>Labels whose current text is wider than the label, or holds characters no font has.</summary>
    public static List<string> WidthProblems(IEnumerable<Label> labels, TextWidths widths, string code)
    {
        var problems = new List<string>();
        foreach (var label in labels)
        {
            string text = label.text;
            float width = widths.Width(text, label.fontSize, code, out int missing);
            string key = LanguageHelper.KeyOf(label) ?? "(made text)";
            if (width > label.size.X)
            {
                problems.Add($"{code}: '{key}' on {label.name} is {width:0} wide at size {label.fontSize:0}, the label {label.size.X:0}: \"{text}\"");
            }

            if (missing > 0)
            {
                problems.Add($"{code}: '{key}' on {label.name} has {missing} character(s) no font has: \"{text}\"");
            }
        }

        return problems;
    }

    private static HashSet<string> Placeholders(string text)
        => PlaceholderPattern().Matches(text).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    [GeneratedRegex("%[1-3]")]
    private static partial Regex PlaceholderPattern();
}
