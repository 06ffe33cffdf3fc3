using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanesplit.Game.Content;

/// <summary>
/// Reads one content file with a source-generated JSON contract. Everything that can go wrong (no file, bad JSON, an
/// unknown key, a missing field, a wrong type) comes out as one <see cref="ContentException"/> naming file and field.
/// </summary>
public static class ContentLoader
{
    /// <summary>Reads <paramref name="fileName"/> from the content folder <paramref name="contentFolder"/>.</summary>
    public static T Load<T>(string contentFolder, string fileName, JsonTypeInfo<T> typeInfo) where T : class
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        string path = Path.Combine(contentFolder, fileName);
        byte[] bytes;
        try
        {
            bytes = Lanesplit.Engine.Prefs.SafeFiles.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(fileName, "$", $"the file is missing (looked for '{path}').", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(fileName, "$", $"the file cannot be read: {ex.Message}", ex);
        }

        return Parse(fileName, bytes, typeInfo);
    }

    /// <summary>Parses content already in memory; <paramref name="fileName"/> only names it in errors.</summary>
    public static T Parse<T>(string fileName, ReadOnlySpan<byte> utf8Json, JsonTypeInfo<T> typeInfo) where T : class
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize(utf8Json, typeInfo);
        }
        catch (JsonException ex)
        {
            throw new ContentException(fileName, ex.Path ?? "$", Describe(ex), ex);
        }

        return value ?? throw new ContentException(fileName, "$", "the file holds null instead of an object.");
    }

    /// <summary>The serializer's reason without its own position suffix, plus the line a person can jump to.</summary>
    private static string Describe(JsonException ex)
    {
        string message = ex.Message;
        int at = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (at >= 0)
        {
            message = message[..at];
        }

        return ex.LineNumber is long line ? $"{message} (line {line + 1})" : message;
    }
}
