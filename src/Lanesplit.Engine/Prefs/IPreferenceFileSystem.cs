namespace Lanesplit.Engine.Prefs;

/// <summary>The few file operations the file store needs, so tests can make any one of them fail.</summary>
internal interface IPreferenceFileSystem
{
    FileKind Kind(string path);

    /// <summary>A regular file's bytes, refused (IOException) past the size cap; see <see cref="SafeFiles.ReadAllBytes"/>.</summary>
    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file, writes all bytes and syncs them to the disk before returning.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Renames a file over <paramref name="destination"/> in one step: at every instant the name holds the old file or the new.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames a file or folder; fails if <paramref name="destination"/> exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);

    /// <summary>Makes the folder's renames durable.</summary>
    void SyncFolder(string folder);
}
