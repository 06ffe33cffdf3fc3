namespace Lanesplit.Engine.Prefs;

/// <summary>
/// Writes a new store file without ever letting go of the last good copy: the new file goes to a temp name and is
/// synced, the current main file's bytes go to a temp backup and are synced, then the new file takes the main name in
/// one rename, the folder is synced, and only then the temp backup takes the backup name. A crash, a kill or a
/// failure at any step leaves the old main file and the old backup as they were (or, after the commit rename, the new
/// main file with the old backup).
/// </summary>
internal sealed class PreferenceFileWriter
{
    private readonly IPreferenceFileSystem _fileSystem;
    private readonly PreferenceFilePaths _paths;
    private readonly Action<string>? _log;

    // The bytes the main file holds, when they are known to be a whole store (loaded from it or written by us);
    // null when the main file is missing, was damaged or could not be read, in which case the backup must stay.
    private byte[]? _mainOnDisk;

    public PreferenceFileWriter(IPreferenceFileSystem fileSystem, PreferenceFilePaths paths, Action<string>? log, byte[]? mainOnDisk)
    {
        _fileSystem = fileSystem;
        _paths = paths;
        _log = log;
        _mainOnDisk = mainOnDisk;
    }

    /// <summary>Never throws: a save that fails must not end the run. <paramref name="failure"/> says why, in one line.</summary>
    public bool TryWrite(byte[] contents, out string? failure)
    {
        byte[]? nextBackup = _mainOnDisk;
        try
        {
            _fileSystem.CreateDirectory(_paths.Folder);
            ClearPlace(_paths.Temp);
            _fileSystem.WriteDurably(_paths.Temp, contents);
            if (nextBackup != null)
            {
                ClearPlace(_paths.BackupTemp);
                _fileSystem.WriteDurably(_paths.BackupTemp, nextBackup);
            }
            else
            {
                KeepUnknownMain();
            }

            _fileSystem.Replace(_paths.Temp, _paths.Main);
        }
        catch (Exception e)
        {
            failure = Describe(e);
            Remove(_paths.Temp);
            Remove(_paths.BackupTemp);
            return false;
        }

        _mainOnDisk = contents;
        failure = null;
        try
        {
            _fileSystem.SyncFolder(_paths.Folder);
        }
        catch (Exception e)
        {
            // The new file is in place but may not survive a power cut: say so, and let the next save try again.
            failure = Describe(e);
        }

        if (nextBackup != null)
        {
            MoveBackupForward();
        }

        return failure == null;
    }

    private void MoveBackupForward()
    {
        try
        {
            ClearPlace(_paths.Backup);
            _fileSystem.Replace(_paths.BackupTemp, _paths.Backup);
            _fileSystem.SyncFolder(_paths.Folder);
        }
        catch (Exception e)
        {
            // The save itself is safe in the main file; the backup is one save older than it should be.
            _log?.Invoke("Preferences: saved, but the backup could not be renewed (" + Describe(e) + ")");
            Remove(_paths.BackupTemp);
        }
    }

    // A main file that exists but was never read whole (unreadable at start-up) may still hold the player's newest
    // progress: it is renamed aside rather than written over.
    private void KeepUnknownMain()
    {
        FileKind kind = _fileSystem.Kind(_paths.Main);
        if (kind == FileKind.Missing)
        {
            return;
        }

        string aside = PreferenceFilePaths.FreeAsideName(_paths.Main, ".unread", _fileSystem);
        _fileSystem.Move(_paths.Main, aside);
        _log?.Invoke("Preferences: moved the unread " + Path.GetFileName(_paths.Main) + " aside as " + Path.GetFileName(aside));
    }

    // A folder (or a pipe) where a file must go would make every save fail: it is moved aside once, with a log line.
    private void ClearPlace(string path)
    {
        FileKind kind = _fileSystem.Kind(path);
        if (kind is FileKind.Missing or FileKind.RegularFile)
        {
            return;
        }

        string aside = PreferenceFilePaths.FreeAsideName(path, ".aside", _fileSystem);
        _fileSystem.Move(path, aside);
        _log?.Invoke("Preferences: a " + (kind == FileKind.Directory ? "folder" : "special file") + " stood where "
            + Path.GetFileName(path) + " goes; moved it aside as " + Path.GetFileName(aside));
    }

    private void Remove(string path)
    {
        try
        {
            if (_fileSystem.Kind(path) == FileKind.RegularFile)
            {
                _fileSystem.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next load or flush deals with it.
        }
    }

    private static string Describe(Exception e) => e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ");
}
