namespace Lanesplit.Engine.Prefs;

/// <summary>
/// A store kept in one JSON file (see <see cref="PreferenceFileFormat"/>), loaded at construction and
/// written only by <see cref="Flush"/>. Meant for the game thread alone.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table;
    private readonly PreferenceFileWriter _writer;
    private readonly Action<string>? _log;

    // Set by every change since the last successful flush, so an idle Flush costs no disk write.
    private bool _unsaved;

    public FilePreferenceStore(string filePath, Action<string>? log = null)
        : this(filePath, log, new DiskPreferenceFileSystem())
    {
    }

    internal FilePreferenceStore(string filePath, Action<string>? log, IPreferenceFileSystem fileSystem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var paths = new PreferenceFilePaths(filePath);
        FilePath = paths.Main;
        _log = log;
        _writer = new PreferenceFileWriter(fileSystem, paths);
        _table = new PreferenceFileLoader(fileSystem, paths, log).Load(out string? problem);
        LoadProblem = problem;
        // After a repair the main file is missing or stale: the next flush must put a whole one back.
        _unsaved = problem != null;
    }

    public string FilePath { get; }

    /// <summary>Null when the store loaded cleanly (or no file existed yet); otherwise what was found and done, in one line.</summary>
    public string? LoadProblem { get; }

    public int Count => _table.Count;

    public void SetString(string key, string value) => _unsaved |= _table.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _unsaved |= _table.SetInt(key, value);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public bool HasKey(string key) => _table.HasKey(key);

    public void DeleteKey(string key) => _unsaved |= _table.Remove(key);

    public void DeleteAll()
    {
        _table.Clear();
        _unsaved = true;
    }

    public bool Flush()
    {
        if (!_unsaved)
        {
            return true;
        }

        byte[] contents;
        try
        {
            contents = PreferenceFileFormat.Write(_table);
        }
        catch (Exception e)
        {
            _log?.Invoke("Preferences: could not encode the store: " + e.Message.ReplaceLineEndings(" "));
            return false;
        }

        if (!_writer.TryWrite(contents, out string? failure))
        {
            _log?.Invoke("Preferences: could not save " + FilePath + " (" + failure + "); keeping the values in memory");
            return false;
        }

        _unsaved = false;
        return true;
    }
}
