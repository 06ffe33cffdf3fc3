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

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, string path, List<string> notes)
    {
        _stream = stream;
        Path = path;
        Notes = notes;
    }

    public string Path { get; }

    /// <summary>False on a folder where no lock file can be made at all (read-only, no lock file yet): nothing can be saved there either.</summary>
    public bool IsHeld => _stream != null;

    /// <summary>What was found in the way and done about it, one line each, for the log once it is open.</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>
    /// Takes the folder's lock; null only when another process holds it, with <paramref name="problem"/> saying so in
    /// one line. A folder where the lock cannot be made at all gives an unheld lock and a note: the game still runs
    /// (and says its saves fail), since nothing can be written there to clash over.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string problem)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        string holderPath = System.IO.Path.Combine(folder, HolderFileName);
        var notes = new List<string>(2);
        problem = string.Empty;

        // A folder, a pipe or a dangling link under the lock's name would fail every start: moved aside once. A link to a
        // regular file may stay: the lock file is only opened, never written, and another game may hold it through the link.
        ClearPlace(path, notes, keepLinksToFiles: true);
        FileStream? stream;
        try
        {
            // FileShare.None is an exclusive lock: flock on Unix, a sharing lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = InUse(folder, holderPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only disk or folder: an existing lock file still locks when opened for reading.
            if (!TryOpenForReading(path, out stream, out bool held))
            {
                notes.Add("the data folder " + folder + " cannot be locked (" + OneLine(e.Message) + "); running without the lock");
                return new DataFolderLock(null, path, notes);
            }

            if (held)
            {
                problem = InUse(folder, holderPath);
                return null;
            }
        }

        WriteHolder(holderPath, notes);
        return new DataFolderLock(stream, path, notes);
    }

    public void Dispose() => _stream?.Dispose();

    private static bool TryOpenForReading(string path, out FileStream? stream, out bool held)
    {
        stream = null;
        held = false;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            held = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The exception a lock taken by another process gives: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or
    // lock violation on Windows. Every other failure (a read-only disk, a missing folder) has a code of its own.
    private static bool IsHeldElsewhere(IOException e)
        => e.GetType() == typeof(IOException)
            && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    private static string InUse(string folder, string holderPath)
    {
        string holder = ReadHolder(holderPath);
        return "another Lanesplit" + (holder.Length > 0 ? " (process " + holder + ")" : string.Empty)
            + " is already using the data folder " + folder + "; close it first, or give this one its own --data-dir";
    }

    private static void WriteHolder(string holderPath, List<string> notes)
    {
        try
        {
            // Writing into a pipe would wait for a reader forever, and through a link into whatever file it names.
            ClearPlace(holderPath, notes);
            File.WriteAllText(holderPath, Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n", Encoding.ASCII);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lock holds without the id; a second start just cannot name the holder.
        }
    }

    private static void ClearPlace(string path, List<string> notes, bool keepLinksToFiles = false)
    {
        try
        {
            if (SafeFiles.MoveAsideUnlessPlainFile(path, keepLinksToFiles) is { } aside)
            {
                notes.Add("something other than a plain file stood where " + System.IO.Path.GetFileName(path) + " goes; moved it aside as " + System.IO.Path.GetFileName(aside));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add(System.IO.Path.GetFileName(path) + " is not a plain file and could not be moved aside (" + OneLine(e.Message) + ")");
        }
    }

    private static string ReadHolder(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget != null || SafeFiles.Kind(path, out long size) != FileKind.RegularFile || size > 32)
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

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
