/*
 * Prepares headless games for the benchmarks: static state is reset first, then a seeded host with
 * in-memory preferences is made current and pointed at the content folder.
 */
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Content;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Bench;

/// <summary>A fresh headless game for one measurement: the game's static records back at their start values.</summary>
internal static class BenchGame
{
    /// <summary>
    /// Searches from the program's folder, then the working directory, and otherwise falls back to
    /// the bare folder name.
    /// </summary>
    public static string ContentFolder =>
        ContentPaths.FindAbove(AppContext.BaseDirectory) ?? ContentPaths.FindAbove(Directory.GetCurrentDirectory()) ?? ContentPaths.FolderName;

    public static HeadlessHost NewHost(int seed = 7)
    {
        ResetStatics();
        var host = new HeadlessHost(seed, prefs: new MemoryPreferenceStore());
        host.Runtime.MakeCurrent();
        host.Runtime.App.contentPath = ContentFolder;
        return host;
    }

    public static void ResetStatics()
    {
        SaveHelper.UseStore(null);
        GameRecords.ResetAllToDefaults();
    }
}
