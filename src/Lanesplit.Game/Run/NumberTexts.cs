using System.Globalization;

namespace Lanesplit.Game.Run;

/// <summary>
/// The combo and bonus texts, written into a caller's buffer: close calls come several times a second with ever
/// new values, and the HUD copies the characters into its labels, so no string is ever made for them.
/// </summary>
internal static class NumberTexts
{
    /// <summary>Room for a sign and every digit of an int.</summary>
    public const int BufferLength = 16;

    public static ReadOnlySpan<char> Plain(int value, Span<char> buffer)
        => value.TryFormat(buffer, out int n, default, CultureInfo.InvariantCulture) ? buffer[..n] : ReadOnlySpan<char>.Empty;

    public static ReadOnlySpan<char> Plus(int value, Span<char> buffer)
    {
        buffer[0] = '+';
        return value.TryFormat(buffer[1..], out int n, default, CultureInfo.InvariantCulture) ? buffer[..(n + 1)] : ReadOnlySpan<char>.Empty;
    }
}
