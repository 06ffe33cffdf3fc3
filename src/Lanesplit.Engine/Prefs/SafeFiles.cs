using System.Runtime.InteropServices;

namespace Lanesplit.Engine.Prefs;

/// <summary>
/// Reading files the player's disk may hold anything in: only regular files are opened (a pipe would block start-up,
/// a link to a device would never end), and only up to a size cap. Symbolic links are followed to what they name.
/// </summary>
public static partial class SafeFiles
{
    /// <summary>Larger than any save or content file the game writes; a bigger one is refused, not read.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    // The runtime's own POSIX shim: its status record has the same layout on every Unix the runtime supports.
    private const string SystemNative = "libSystem.Native";
    private const int TypeMask = 0xF000;
    private const int TypeDirectory = 0x4000;
    private const int TypeRegular = 0x8000;

    public static FileKind Kind(string path, out long size)
    {
        ArgumentNullException.ThrowIfNull(path);
        size = 0;
        if (OperatingSystem.IsWindows())
        {
            return WindowsKind(path, out size);
        }

        if (Stat(path, out StatusRecord status) != 0)
        {
            // A dangling link or a vanished file: nothing to read either way.
            return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        }

        size = status.Size;
        return (status.Mode & TypeMask) switch
        {
            TypeRegular => FileKind.RegularFile,
            TypeDirectory => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    /// <summary>
    /// The bytes of a regular file of at most <see cref="MaxBytes"/>. Throws <see cref="IOException"/> (with a reason a
    /// person can act on) for anything else, never blocks on a pipe and never reads more than the cap.
    /// </summary>
    public static byte[] ReadAllBytes(string path)
    {
        FileKind kind = Kind(path, out long size);
        switch (kind)
        {
            case FileKind.Missing:
                throw new FileNotFoundException("the file is missing", path);
            case FileKind.Directory:
                throw new IOException("it is a folder, not a file");
            case FileKind.Special:
                throw new IOException("it is not a regular file (a pipe, socket or device)");
        }

        if (size > MaxBytes)
        {
            throw new IOException(TooLarge(size));
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream((int)Math.Min(size + 1, MaxBytes + 1));
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // The file may have grown since it was measured.
            if (buffer.Length + read > MaxBytes)
            {
                throw new IOException(TooLarge(buffer.Length + read));
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Makes room for a file the game writes itself (its lock, its log): anything at <paramref name="path"/> that is not
    /// a plain regular file (a folder, a pipe, a device, any symbolic link) is renamed aside, never deleted, so opening
    /// the path can neither block on a pipe nor write through a link into some other file. Returns the name it was
    /// moved to, or null when nothing was in the way. Throws <see cref="IOException"/> when it cannot be moved.
    /// <paramref name="keepLinksToFiles"/> leaves a link to a regular file in place, for a file that is only opened,
    /// never written.
    /// </summary>
    public static string? MoveAsideUnlessPlainFile(string path, bool keepLinksToFiles = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        bool link = new FileInfo(path).LinkTarget != null;
        FileKind kind = Kind(path, out _);
        if ((!link || keepLinksToFiles) && (kind == FileKind.RegularFile || (!link && kind == FileKind.Missing)))
        {
            return null;
        }

        string aside = path + ".aside";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget != null; n++)
        {
            aside = path + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".aside";
        }

        if (!link && kind == FileKind.Directory)
        {
            Directory.Move(path, aside);
        }
        else
        {
            // A rename moves the link or the pipe itself, never what it points to.
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>Makes a rename or a new file in <paramref name="folder"/> survive a power cut (no-op where the OS offers no way).</summary>
    public static void SyncFolder(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        nint fd = Open(folder, 0x0010 /* read-only, close-on-exec */, 0);
        if (fd < 0)
        {
            throw new IOException("the folder " + folder + " could not be opened to sync it");
        }

        try
        {
            if (FSync(fd) != 0)
            {
                throw new IOException("the folder " + folder + " could not be synced to the disk");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static string TooLarge(long size)
        => "it is " + (size / (1024 * 1024)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MB or more, over the 16 MB limit";

    private static FileKind WindowsKind(string path, out long size)
    {
        size = 0;
        var info = new FileInfo(path);
        if (info.Exists)
        {
            size = info.Length;
            return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.RegularFile;
        }

        return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
    }

    [LibraryImport(SystemNative, EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out StatusRecord status);

    [LibraryImport(SystemNative, EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Open(string path, int flags, int mode);

    [LibraryImport(SystemNative, EntryPoint = "SystemNative_FSync")]
    private static partial int FSync(nint fd);

    [LibraryImport(SystemNative, EntryPoint = "SystemNative_Close")]
    private static partial int Close(nint fd);

    // Only the fields read here; the record is padded well past its real size so a later runtime adding fields is harmless.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatusRecord
    {
        [FieldOffset(4)]
        public int Mode;

        [FieldOffset(16)]
        public long Size;
    }
}
