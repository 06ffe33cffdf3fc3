using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Bench;

/// <summary>A data folder as a player's is after they have played once: terms agreed, intro seen, a save on disk.</summary>
internal static class ReturningPlayer
{
    public static string MakeFolder(string gameDll)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-returning-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var store = new FilePreferenceStore(Path.Combine(folder, "prefs.json"));
        BenchGame.ResetStatics();
        SaveHelper.UseStore(store);
        PlayerStats.hasAgreedTerms = true;
        SaveManager.SavePlayerTerms();
        PlainEntries.MarkIntroDone();
        SaveManager.SaveAllGameData();
        store.Flush();
        BenchGame.ResetStatics();

        // Then the game itself starts on it once and rides a little, writing its save as it does for a player.
        Tool.Check("dotnet", [gameDll, "--headless", "--data-dir", folder, "--run", "Endless", "--location", "Highway", "--time", "Noon", "--traffic", "OneWay", "--bot", "--seconds", "20"], TimeSpan.FromMinutes(2));
        return folder;
    }

    /// <summary>A fresh copy of the folder, so that no start finds what an earlier one left behind.</summary>
    public static string Copy(string folder)
    {
        string copy = Path.Combine(Path.GetTempPath(), "lanesplit-returning-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        foreach (string file in Directory.GetFiles(folder))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    public static void Delete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
