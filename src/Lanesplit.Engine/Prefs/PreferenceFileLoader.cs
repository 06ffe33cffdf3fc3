namespace Lanesplit.Engine.Prefs;

/// <summary>
/// Finds the newest whole store on disk: the main file, else the backup, else nothing.
/// A file that does not parse, or a folder or special file under a store's name, is moved aside (never deleted), so a
/// person can still look at it. A file that merely cannot be read stays where it is. Leftover temp files are flushes
/// that never reached their rename (their Flush never returned true), so they are removed and never taken as the truth.
/// </summary>
internal sealed class PreferenceFileLoader
{
    private readonly IPreferenceFileSystem _fileSystem;
    private readonly PreferenceFilePaths _paths;
    private readonly Action<string>? _log;

    public PreferenceFileLoader(IPreferenceFileSystem fileSystem, PreferenceFilePaths paths, Action<string>? log)
    {
        _fileSystem = fileSystem;
        _paths = paths;
        _log = log;
    }

    private enum Outcome
    {
        Loaded,
        Missing,
        Failed,
    }

    /// <summary>Entries of the loaded file that held something other than a string or an int, so were left out.</summary>
    public HashSet<string> UnreadableKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>The bytes of the main file when it loaded whole; null otherwise (the writer then keeps the backup).</summary>
    public byte[]? MainBytes { get; private set; }

    /// <summary>Never throws for anything on disk. <paramref name="problem"/> is null when the main file loaded or none existed yet.</summary>
    public PreferenceTable Load(out string? problem)
    {
        RemoveUnfinishedWrite(_paths.Temp);
        RemoveUnfinishedWrite(_paths.BackupTemp);
        var story = new List<string>(4);

        Outcome main = TryLoad(_paths.Main, story, out PreferenceTable? table, out byte[]? bytes);
        if (main == Outcome.Loaded)
        {
            MainBytes = bytes;
            problem = null;
            return table!;
        }

        Outcome backup = TryLoad(_paths.Backup, story, out table, out _);
        if (main == Outcome.Missing && backup == Outcome.Missing)
        {
            problem = null; // first run
            return new PreferenceTable();
        }

        story.Add(backup == Outcome.Loaded ? "loaded the backup" : "started with an empty store");
        problem = string.Join("; ", story);
        _log?.Invoke("Preferences: " + problem);
        return table ?? new PreferenceTable();
    }

    /// <summary>The backup's entries, read only and never moved; null when there is no whole backup.</summary>
    public PreferenceTable? ReadBackupQuietly()
    {
        try
        {
            return _fileSystem.Kind(_paths.Backup) == FileKind.RegularFile
                ? PreferenceFileFormat.TryRead(_fileSystem.ReadAllBytes(_paths.Backup), out _)
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private Outcome TryLoad(string path, List<string> story, out PreferenceTable? table, out byte[]? bytes)
    {
        table = null;
        bytes = null;
        string name = Path.GetFileName(path);
        FileKind kind = _fileSystem.Kind(path);
        if (kind == FileKind.Missing)
        {
            story.Add(name + " was missing");
            return Outcome.Missing;
        }

        if (kind != FileKind.RegularFile)
        {
            story.Add(name + " is " + (kind == FileKind.Directory ? "a folder" : "not a regular file") + ", " + MoveAside(path));
            return Outcome.Failed;
        }

        try
        {
            bytes = _fileSystem.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not damaged: leave it where it is.
            story.Add(name + " could not be read (" + OneLine(e.Message) + ")");
            return Outcome.Failed;
        }

        var skipped = new List<KeyValuePair<string, string>>();
        table = PreferenceFileFormat.TryRead(bytes, out string? why, skipped);
        if (table != null)
        {
            foreach (KeyValuePair<string, string> entry in skipped)
            {
                UnreadableKeys.Add(entry.Key);
                _log?.Invoke("Preferences: in " + name + ", entry \"" + OneLine(entry.Key) + "\" holds " + entry.Value + ", not a string or an int; it is left out");
            }

            return Outcome.Loaded;
        }


        bytes = null;
        story.Add(name + " did not parse (" + why + "), " + MoveAside(path));
        return Outcome.Failed;
    }

    private string MoveAside(string path)
    {
        try
        {
            string aside = PreferenceFilePaths.FreeAsideName(path, ".corrupt", _fileSystem);
            _fileSystem.Move(path, aside);
            return "moved aside as " + Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "could not be moved aside (" + OneLine(e.Message) + ")";
        }
    }

    private void RemoveUnfinishedWrite(string path)
    {
        try
        {
            if (_fileSystem.Kind(path) == FileKind.RegularFile)
            {
                _fileSystem.Delete(path);
                _log?.Invoke("Preferences: removed " + Path.GetFileName(path) + " left by an unfinished save");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next flush overwrites it anyway.
            _log?.Invoke("Preferences: could not remove " + path + " (" + OneLine(e.Message) + ")");
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
