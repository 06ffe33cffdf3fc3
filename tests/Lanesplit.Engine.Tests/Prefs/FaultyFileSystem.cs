using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>The real disk, except that the chosen step fails the way a full, read-only or vanished disk would.</summary>
internal sealed class FaultyFileSystem : IPreferenceFileSystem
{
    private readonly DiskPreferenceFileSystem _disk = new();

    public FileStep FailingStep { get; set; }

    /// <summary>Reading this file fails as a permission problem would (the tests run as any user, root included).</summary>
    public string? UnreadablePath { get; set; }

    /// <summary>Writes of a new store file (the copies that renew the backup are not counted).</summary>
    public int WriteCount { get; private set; }

    public FileKind Kind(string path) => _disk.Kind(path);

    public byte[] ReadAllBytes(string path)
    {
        if (UnreadablePath != null && Path.GetFullPath(path) == Path.GetFullPath(UnreadablePath))
        {
            throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        }

        return _disk.ReadAllBytes(path);
    }

    public void CreateDirectory(string path)
    {
        FailIf(FileStep.CreateDirectory);
        _disk.CreateDirectory(path);
    }

    public void WriteDurably(string path, byte[] bytes)
    {
        bool backup = path.EndsWith(".bak.tmp", StringComparison.Ordinal);
        WriteCount += backup ? 0 : 1;
        if (FailingStep == (backup ? FileStep.WriteBackup : FileStep.WriteDurably))
        {
            File.WriteAllBytes(path, bytes.AsSpan(0, bytes.Length / 2).ToArray());
            throw new IOException("No space left on device");
        }

        _disk.WriteDurably(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        FailIf(destination.EndsWith(".bak", StringComparison.Ordinal) ? FileStep.ReplaceBackup : FileStep.Replace);
        _disk.Replace(source, destination);
    }

    public void Move(string source, string destination)
    {
        FailIf(FileStep.Move);
        _disk.Move(source, destination);
    }

    public void Delete(string path) => _disk.Delete(path);

    public void SyncFolder(string folder)
    {
        FailIf(FileStep.SyncFolder);
        _disk.SyncFolder(folder);
    }

    private void FailIf(FileStep step)
    {
        if (FailingStep == step)
        {
            throw new IOException("injected failure at " + step);
        }
    }
}
