namespace Lanesplit.Engine.Prefs;

/// <summary>The real disk.</summary>
internal sealed class DiskPreferenceFileSystem : IPreferenceFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination, string backup)
    {
        try
        {
            // On Unix this unlinks the old backup, hard-links the current file as the backup, then renames
            // the new file over it: at every instant a whole file sits under the main name or the backup name.
            File.Replace(source, destination, backup, ignoreMetadataErrors: true);
        }
        catch (PlatformNotSupportedException)
        {
            // The main file stays whole while the backup is copied; the final rename swaps it in one step.
            File.Copy(destination, backup, overwrite: true);
            File.Move(source, destination, overwrite: true);
        }
    }

    public void Move(string source, string destination) => File.Move(source, destination, overwrite: false);

    public void Delete(string path) => File.Delete(path);
}
