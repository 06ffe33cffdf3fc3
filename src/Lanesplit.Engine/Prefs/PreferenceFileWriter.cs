namespace Lanesplit.Engine.Prefs;

/// <summary>
/// Writes a new store file so that a crash or a kill at any instant leaves a whole file under the
/// main name or the backup name: write a temp file, sync it, then swap it in keeping the old one as backup.
/// </summary>
internal sealed class PreferenceFileWriter
{
    private readonly IPreferenceFileSystem _fileSystem;
    private readonly PreferenceFilePaths _paths;

    public PreferenceFileWriter(IPreferenceFileSystem fileSystem, PreferenceFilePaths paths)
    {
        _fileSystem = fileSystem;
        _paths = paths;
    }

    /// <summary>Never throws: a save that fails must not end the run. <paramref name="failure"/> says why.</summary>
    public bool TryWrite(byte[] contents, out string? failure)
    {
        try
        {
            _fileSystem.CreateDirectory(_paths.Folder);
            _fileSystem.WriteDurably(_paths.Temp, contents);
            if (_fileSystem.FileExists(_paths.Main))
            {
                _fileSystem.Replace(_paths.Temp, _paths.Main, _paths.Backup);
            }
            else
            {
                // First save, or the main file was moved aside as damaged: the backup (if any) stays as it is.
                _fileSystem.Move(_paths.Temp, _paths.Main);
            }

            failure = null;
            return true;
        }
        catch (Exception e)
        {
            failure = e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ");
            RemoveTemp();
            return false;
        }
    }

    private void RemoveTemp()
    {
        try
        {
            if (_fileSystem.FileExists(_paths.Temp))
            {
                _fileSystem.Delete(_paths.Temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next load or flush deals with it.
        }
    }
}
