namespace Lanesplit.Engine.Prefs;

/// <summary>The few file operations the file store needs, so tests can make any one of them fail.</summary>
internal interface IPreferenceFileSystem
{
    bool FileExists(string path);

    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file, writes all bytes and syncs them to the disk before returning.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/>, which becomes <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames a file; fails if <paramref name="destination"/> exists.</summary>
    void Move(string source, string destination);

    void Delete(string path);
}
