using System.Globalization;

namespace Lanesplit.Engine.Prefs;

/// <summary>One stored entry: an int or a string, never both.</summary>
internal readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private PreferenceValue(bool isInt, int number, string? text)
    {
        IsInt = isInt;
        Number = number;
        Text = text;
    }

    public bool IsInt { get; }

    public int Number { get; }

    /// <summary>The string of a string entry; null for an int entry.</summary>
    public string? Text { get; }

    public static PreferenceValue FromInt(int value) => new(true, value, null);

    public static PreferenceValue FromString(string value) => new(false, 0, value);

    public string AsString() => IsInt ? Number.ToString(CultureInfo.InvariantCulture) : Text!;

    public bool TryGetInt(out int value)
    {
        if (IsInt)
        {
            value = Number;
            return true;
        }

        // Plain decimal only: " 5" or "5.0" in a string entry is text, not a number.
        return int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public bool Equals(PreferenceValue other) =>
        IsInt == other.IsInt && Number == other.Number && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(IsInt, Number, Text);
}
