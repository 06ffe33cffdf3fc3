/*
 * Copies a finished picture out of a test's temporary folder before the test deletes that folder,
 * and does nothing when the variable is unset or the picture was not written.
 */
namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Keeps a test's picture when LANESPLIT_SAVE_SCREENSHOTS is set: to that folder, or to docs/screenshots for "1".
/// </summary>
internal static class ScreenshotKeeper
{
    public static void Keep(string png, string name)
    {
        string? target = Environment.GetEnvironmentVariable("LANESPLIT_SAVE_SCREENSHOTS");
        if (string.IsNullOrEmpty(target) || !File.Exists(png))
        {
            return;
        }

        if (target == "1")
        {
            // Climbs from the test binaries to the folder holding the solution file; past the root
            // Parent is null, and then nothing is copied.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lanesplit.sln")))
            {
                dir = dir.Parent;
            }

            target = dir == null ? null : Path.Combine(dir.FullName, "docs", "screenshots");
        }

        if (target != null)
        {
            Directory.CreateDirectory(target);
            File.Copy(png, Path.Combine(target, name), overwrite: true);
        }
    }
}
