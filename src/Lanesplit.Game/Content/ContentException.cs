namespace Lanesplit.Game.Content;

/// <summary>
/// Content that is missing or does not fit: one message that names the file and the field, so whoever edits the data
/// knows at once where to look. Start-up stops on it.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string fileName, string field, string reason, Exception? inner = null)
        : base(Compose(fileName, field, reason), inner)
    {
        this.fileName = fileName;
        this.field = field;
        this.reason = reason;
    }

    /// <summary>The content file, as named under the content folder ("bikes.json").</summary>
    public string fileName { get; }

    /// <summary>Where in the file: a JSON path such as "$.bikes[3].price", or "$" for the whole file.</summary>
    public string field { get; }

    public string reason { get; }

    private static string Compose(string fileName, string field, string reason)
        => $"Content file '{fileName}', field '{field}': {reason}";
}
