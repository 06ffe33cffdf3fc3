using System.Globalization;
using System.Text;

namespace Lanesplit.Engine.Prefs;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held while the game runs. The file names the
/// holder's process id for the message a second start gives (in a file of its own: a locked file cannot be read on
/// every system). The operating system lets go of the lock when the holder ends, however it ends, so a crash never
/// leaves the folder locked; the files themselves may stay and are reused.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lanesplit.lock";
    public const string HolderFileName = "lanesplit.lock.pid";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the folder's lock; null when another process holds it (or the lock file cannot be made), with
    /// <paramref name="problem"/> saying so in one line.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive lock: flock on Unix, a sharing lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            string holder = ReadHolder(System.IO.Path.Combine(folder, HolderFileName));
            problem = "another Lanesplit" + (holder.Length > 0 ? " (process " + holder + ")" : string.Empty)
                + " is already using the data folder " + folder + "; close it first, or give this one its own --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "the data folder " + folder + " cannot be locked: " + e.Message.ReplaceLineEndings(" ");
            return null;
        }

        try
        {
            File.WriteAllText(System.IO.Path.Combine(folder, HolderFileName), Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n", Encoding.ASCII);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lock holds without the id; a second start just cannot name the holder.
        }

        problem = string.Empty;
        return new DataFolderLock(stream, path);
    }

    public void Dispose() => _stream.Dispose();

    private static string ReadHolder(string path)
    {
        try
        {
            if (SafeFiles.Kind(path, out long size) != FileKind.RegularFile || size > 32)
            {
                return string.Empty;
            }

            string text = File.ReadAllText(path, Encoding.ASCII).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? text : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }
    }
}
