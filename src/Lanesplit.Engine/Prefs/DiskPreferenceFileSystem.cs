/*
 * Carries out the store's file steps on the real disk, handing type checks, capped reads and
 * folder syncs to SafeFiles and the rest to .NET's own file calls.
 */
namespace Lanesplit.Engine.Prefs;

/// <summary>The real disk.</summary>
internal sealed class DiskPreferenceFileSystem : IPreferenceFileSystem
{
    public FileKind Kind(string path) => SafeFiles.Kind(path, out _);

    public byte[] ReadAllBytes(string path) => SafeFiles.ReadAllBytes(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // A plain Flush may leave the bytes in the OS cache, where a power cut could lose them
        // after the file was renamed into place.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination)
    {
        // File.Move does not take a folder, so folders need their own call.
        if (Directory.Exists(source))
        {
            Directory.Move(source, destination);
        }
        else
        {
            File.Move(source, destination, overwrite: false);
        }
    }

    public void Delete(string path) => File.Delete(path);

    public void SyncFolder(string folder) => SafeFiles.SyncFolder(folder);
}
