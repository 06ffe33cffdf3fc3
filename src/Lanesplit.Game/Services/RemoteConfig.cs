using System.Text.Json;

namespace Lanesplit.Game.Services;

/// <summary>
/// Remote configuration on the desktop: flat values from content/remote-config.json, read once at start.
/// A missing file means "no overrides"; a malformed one is reported once and ignored.
/// </summary>
public static class RemoteConfig
{
    private static readonly Dictionary<string, JsonElement> Values = new(StringComparer.Ordinal);

    public static bool IsLoaded { get; private set; }

    public static string? LoadProblem { get; private set; }

    public static void Load(string path)
    {
        Values.Clear();
        LoadProblem = null;
        IsLoaded = true;
        if (Lanesplit.Engine.Prefs.SafeFiles.Kind(path, out _) == Lanesplit.Engine.Prefs.FileKind.Missing)
        {
            return;
        }

        try
        {
            // Only a regular file under the size cap: a pipe or a link to a device here must not stall the start.
            using var doc = JsonDocument.Parse(Lanesplit.Engine.Prefs.SafeFiles.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                LoadProblem = path + ": the remote configuration must be one JSON object.";
                return;
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                Values[p.Name] = p.Value.Clone();
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            LoadProblem = path + ": " + ex.Message;
        }
    }

    public static void Set(string key, int value)
    {
        using var doc = JsonDocument.Parse(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Values[key] = doc.RootElement.Clone();
        IsLoaded = true;
    }

    public static int GetInt(string key, int defaultValue = 0)
        => Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : defaultValue;

    public static string GetString(string key, string defaultValue = "")
        => Values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    public static void Clear()
    {
        Values.Clear();
        IsLoaded = false;
        LoadProblem = null;
    }
}
