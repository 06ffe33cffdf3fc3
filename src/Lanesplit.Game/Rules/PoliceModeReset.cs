using System.Globalization;
using System.Text.Json;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Rules;

/// <summary>
/// When the police chase opens again after a ride: the plain entry "timeResetPolice" holds the moment of the last
/// ride as a JSON object {"timeReset": ISO 8601 with the local offset}. The button stays locked for an hour after it,
/// unless the date has changed since.
/// </summary>
public static class PoliceModeReset
{
    public const string MemberName = "timeReset";
    public static readonly TimeSpan LockDuration = TimeSpan.FromHours(1);

    /// <summary>The stored moment; a day before now when the entry is missing or unreadable.</summary>
    public static DateTime ReadStored(DateTime now)
    {
        string text = SaveHelper.Store.GetString(PlainEntries.timeResetPolice, string.Empty);
        return TryParse(text, out var stored) ? stored : now.AddDays(-1);
    }

    /// <summary>Stores <paramref name="now"/> as the last police ride.</summary>
    public static void SetTimePoliceMode(DateTime now)
    {
        SaveHelper.Store.SetString(PlainEntries.timeResetPolice, ToJson(now));
    }

    /// <summary>The moment the button opens again: the stored moment plus an hour, or the past once the date changed.</summary>
    public static DateTime UnlockTime(DateTime stored, DateTime now)
        => now.Date > stored.Date ? DateTime.MinValue : stored + LockDuration;

    public static bool IsLocked(DateTime unlockTime, DateTime now) => now < unlockTime;

    /// <summary>"hh:mm:ss" of the time still to wait, never below zero.</summary>
    public static string CountDownText(DateTime unlockTime, DateTime now)
    {
        var left = unlockTime - now;
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public static string ToJson(DateTime moment)
    {
        var local = moment.Kind == DateTimeKind.Utc ? moment.ToLocalTime() : moment;
        var offset = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), TimeZoneInfo.Local.GetUtcOffset(local));
        return "{\"" + MemberName + "\":\"" + offset.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffffzzz", CultureInfo.InvariantCulture) + "\"}";
    }

    public static bool TryParse(string json, out DateTime moment)
    {
        moment = default;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }

        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(MemberName, out var value)
                || value.ValueKind != JsonValueKind.String
                || !DateTimeOffset.TryParse(value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
            {
                return false;
            }

            moment = parsed.LocalDateTime;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
