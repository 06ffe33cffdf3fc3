using System.Globalization;

namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// The combo and bonus texts, made once per value: close calls come several times a second and the values
    /// repeat, so the strings are kept rather than built each time.
    /// </summary>
    private static class NumberTexts
    {
        private static readonly Dictionary<int, string> PlainTexts = new(64);
        private static readonly Dictionary<int, string> PlusTexts = new(64);

        public static string Plain(int value)
        {
            if (!PlainTexts.TryGetValue(value, out var text))
            {
                text = value.ToString(CultureInfo.InvariantCulture);
                PlainTexts[value] = text;
            }

            return text;
        }

        public static string Plus(int value)
        {
            if (!PlusTexts.TryGetValue(value, out var text))
            {
                text = "+" + value.ToString(CultureInfo.InvariantCulture);
                PlusTexts[value] = text;
            }

            return text;
        }
    }
}
