using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lanesplit.Engine.Prefs;

/// <summary>
/// The file is one UTF-8 JSON object, an entry per member: JSON numbers for ints, JSON strings for strings.
/// Written indented and sorted so a person can read and diff it.
/// </summary>
internal static class PreferenceFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never served as HTML, so accented and non-Latin text can stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(PreferenceTable table)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, PreferenceValue> entry in table.SortedEntries())
            {
                if (entry.Value.IsInt)
                {
                    writer.WriteNumber(entry.Key, entry.Value.Number);
                }
                else
                {
                    writer.WriteString(entry.Key, entry.Value.Text);
                }
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a whole file; null with a one-line reason when it is not a JSON object at all. An entry that is
    /// neither a string nor an int is left out and listed in <paramref name="skipped"/> (its name, and what it held):
    /// it loads as its default, and the rest of the file still counts.
    /// </summary>
    public static PreferenceTable? TryRead(byte[] bytes, out string? problem, List<KeyValuePair<string, string>>? skipped = null)
    {
        ReadOnlyMemory<byte> json = bytes;
        // An editor may have saved it with a byte order mark; the JSON reader does not accept one.
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            return ReadEntries(document.RootElement, out problem, skipped);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: the JSON is well formed but a name or string is not valid UTF-8.
            problem = OneLine(e.Message);
            return null;
        }
    }

    private static PreferenceTable? ReadEntries(JsonElement root, out string? problem, List<KeyValuePair<string, string>>? skipped)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the file holds a JSON " + root.ValueKind.ToString().ToLowerInvariant() + ", not an object";
            return null;
        }

        var table = new PreferenceTable();
        foreach (JsonProperty member in root.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.String)
            {
                table.SetString(member.Name, member.Value.GetString()!);
            }
            else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int number))
            {
                table.SetInt(member.Name, number);
            }
            else
            {
                skipped?.Add(new(member.Name, Describe(member.Value)));
            }
        }

        problem = null;
        return table;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Null => "null",
        _ => "a JSON " + value.ValueKind.ToString().ToLowerInvariant(),
    };

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
