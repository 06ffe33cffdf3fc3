using System.Globalization;
using System.Text;

namespace Lanesplit.Game.Save;

/// <summary>
/// Turns any player name into 7-bit text the scrambler can carry, and back exactly. Printable ASCII stays as it
/// is (so plain names are stored as typed); a backslash becomes "\\" and every other UTF-16 unit "\uXXXX".
/// Accents, emoji, right-to-left marks and even lone surrogates survive unchanged.
/// </summary>
public static class PlayerNameCodec
{
    private const char Escape = '\\';

    public static string Encode(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!NeedsEscaping(name))
        {
            return name;
        }

        var text = new StringBuilder(name.Length + 16);
        foreach (char c in name)
        {
            if (c == Escape)
            {
                text.Append(Escape).Append(Escape);
            }
            else if (IsPlainAscii(c))
            {
                text.Append(c);
            }
            else
            {
                text.Append(Escape).Append('u').Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// The inverse of <see cref="Encode"/>. A backslash that starts no valid escape is kept as it stands, so a
    /// text that was never encoded reads back unchanged.
    /// </summary>
    public static string Decode(string stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        if (stored.IndexOf(Escape, StringComparison.Ordinal) < 0)
        {
            return stored;
        }

        var text = new StringBuilder(stored.Length);
        for (int i = 0; i < stored.Length; i++)
        {
            char c = stored[i];
            if (c == Escape && i + 1 < stored.Length && stored[i + 1] == Escape)
            {
                text.Append(Escape);
                i++;
            }
            else if (c == Escape && i + 5 < stored.Length && stored[i + 1] == 'u'
                && ushort.TryParse(stored.AsSpan(i + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort unit))
            {
                text.Append((char)unit);
                i += 5;
            }
            else
            {
                text.Append(c);
            }
        }

        return text.ToString();
    }

    private static bool NeedsEscaping(string name)
    {
        foreach (char c in name)
        {
            if (c == Escape || !IsPlainAscii(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsPlainAscii(char c) => c is >= ' ' and <= '~';
}
