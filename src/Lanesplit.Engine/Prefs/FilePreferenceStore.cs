namespace Lanesplit.Engine.Prefs;

/// <summary>
/// A store kept in one JSON file (see <see cref="PreferenceFileFormat"/>), loaded at construction and
/// written only by <see cref="Flush"/>. Meant for the game thread alone.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IPreferenceBackup
{
    private readonly PreferenceTable _table;
    private readonly PreferenceFileWriter _writer;
    private readonly PreferenceFileLoader _loader;
    private readonly Action<string>? _log;
    private PreferenceTable? _backup;
    private bool _backupRead;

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
        _loader = new PreferenceFileLoader(fileSystem, paths, log);
        _table = _loader.Load(out string? problem);
        _writer = new PreferenceFileWriter(fileSystem, paths, log, _loader.MainBytes);
        LoadProblem = problem;
        // After a repair the main file is missing or stale: the next flush must put a whole one back.
        _unsaved = problem != null;
    }

    public string FilePath { get; }

    /// <summary>Null when the store loaded cleanly (or no file existed yet); otherwise what was found and done, in one line.</summary>
    public string? LoadProblem { get; }

    public int Count => _table.Count;

    /// <summary>Why the last <see cref="Flush"/> failed, in one line; null after a successful one.</summary>
    public string? LastFlushFailure { get; private set; }

    public bool TryGetBackupString(string key, out string value)
    {
        if (!_backupRead)
        {
            // Read once, on the first value in doubt: a clean start never reads the backup at all.
            _backupRead = true;
            _backup = _loader.ReadBackupQuietly();
        }

        value = string.Empty;
        if (_backup == null || !_backup.HasKey(key))
        {
            return false;
        }

        value = _backup.GetString(key, string.Empty);
        return true;
    }

    public bool WasUnreadable(string key) => !_table.HasKey(key) && _loader.UnreadableKeys.Contains(key);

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
            LastFlushFailure = "the store could not be encoded: " + e.Message.ReplaceLineEndings(" ");
            _log?.Invoke("Preferences: " + LastFlushFailure);
            return false;
        }

        if (!_writer.TryWrite(contents, out string? failure))
        {
            LastFlushFailure = failure;
            _log?.Invoke("Preferences: could not save " + FilePath + " (" + failure + "); keeping the values in memory");
            return false;
        }

        LastFlushFailure = null;
        _unsaved = false;
        return true;
    }
}
