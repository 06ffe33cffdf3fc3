namespace Lanesplit.Engine.Prefs;

/// <summary>
/// Finds the newest whole store on disk: the main file, else the backup, else nothing.
/// A file that does not parse is moved aside as *.corrupt, never deleted, so a person can still look at it.
/// A leftover .tmp is a flush that never reached its rename (its Flush never returned true), so it is
/// removed and never taken as the truth, even when it is the only file there.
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

    /// <summary>Never throws for anything on disk. <paramref name="problem"/> is null when the main file loaded or none existed yet.</summary>
    public PreferenceTable Load(out string? problem)
    {
        RemoveUnfinishedWrite();
        var story = new List<string>(4);

        Outcome main = TryLoad(_paths.Main, story, out PreferenceTable? table);
        if (main == Outcome.Loaded)
        {
            problem = null;
            return table!;
        }

        Outcome backup = TryLoad(_paths.Backup, story, out table);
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

    private Outcome TryLoad(string path, List<string> story, out PreferenceTable? table)
    {
        table = null;
        string name = Path.GetFileName(path);
        if (!_fileSystem.FileExists(path))
        {
            story.Add(name + " was missing");
            return Outcome.Missing;
        }

        byte[] bytes;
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

        table = PreferenceFileFormat.TryRead(bytes, out string? why);
        if (table != null)
        {
            return Outcome.Loaded;
        }

        story.Add(name + " did not parse (" + why + "), " + MoveAside(path));
        return Outcome.Failed;
    }

    private string MoveAside(string path)
    {
        try
        {
            string aside = PreferenceFilePaths.FreeCorruptName(path, _fileSystem);
            _fileSystem.Move(path, aside);
            return "moved aside as " + Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "could not be moved aside (" + OneLine(e.Message) + ")";
        }
    }

    private void RemoveUnfinishedWrite()
    {
        try
        {
            if (_fileSystem.FileExists(_paths.Temp))
            {
                _fileSystem.Delete(_paths.Temp);
                _log?.Invoke("Preferences: removed " + Path.GetFileName(_paths.Temp) + " left by an unfinished save");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next flush overwrites it anyway.
            _log?.Invoke("Preferences: could not remove " + _paths.Temp + " (" + OneLine(e.Message) + ")");
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
