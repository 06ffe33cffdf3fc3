/*
 * Builds each event as JSON text in memory, keeps it in a short list of recent events, then
 * appends it to a file if a path is set. The list is filled before the path is checked, so events
 * can be read back without a file. The list and the path are static, shared by all callers.
 */
using System.Text;
using System.Text.Json;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Services;

/// <summary>Analytics on the desktop: each event is one JSON line in analytics.jsonl in the data folder.</summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Where events go; null keeps them in memory only (tests, or no data folder).</summary>
    public static string? filePath;

    /// <summary>
    /// Oldest first, at most 64 entries, without the newline that the file copy gets.
    /// </summary>
    public static readonly List<string> recent = [];

    public static void Event(string name, params (string key, object? value)[] fields)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteString("time", GameClock.Now.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            foreach (var (key, value) in fields)
            {
                switch (value)
                {
                    case null:
                        w.WriteNull(key);
                        break;
                    case int i:
                        w.WriteNumber(key, i);
                        break;
                    case float f:
                        w.WriteNumber(key, f);
                        break;
                    case double d:
                        w.WriteNumber(key, d);
                        break;
                    case bool b:
                        w.WriteBoolean(key, b);
                        break;
                    // Other types become JSON strings: a long 5 is written as "5", an int 5 as 5.
                    default:
                        w.WriteString(key, value.ToString());
                        break;
                }
            }

            w.WriteEndObject();
        }

        // Read only after the using block, since disposing the writer flushes its last bytes into
        // the buffer.
        string line = Encoding.UTF8.GetString(buffer.ToArray());
        // Makes room before adding: the 65th event pushes out the first.
        if (recent.Count >= 64)
        {
            recent.RemoveAt(0);
        }

        recent.Add(line);
        if (filePath == null)
        {
            return;
        }

        // A disk or permission error costs only the file copy; other exceptions reach the caller.
        try
        {
            File.AppendAllText(filePath, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Current?.Log.Once("analytics-write", "analytics: cannot write " + filePath + ": " + ex.Message);
        }
    }
}
