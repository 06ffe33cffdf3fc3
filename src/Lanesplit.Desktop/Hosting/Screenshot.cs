using Raylib_cs;

namespace Lanesplit.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame (before the buffers swap) as a PNG at an exact path.</summary>
internal static class Screenshot
{
    /// <summary>Never throws: a picture that cannot be written is one line on standard error and the game goes on.</summary>
    public static bool TrySave(string path)
    {
        try
        {
            Save(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"lanesplit: the screenshot could not be saved: {ex.Message.ReplaceLineEndings(" ")}");
            return false;
        }
    }

    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                throw new IOException($"the screenshot could not be written to {full}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
