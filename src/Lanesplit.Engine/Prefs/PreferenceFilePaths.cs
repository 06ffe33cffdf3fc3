namespace Lanesplit.Engine.Prefs;

/// <summary>The store's file and the companions kept beside it in the same folder.</summary>
internal sealed class PreferenceFilePaths
{
    public PreferenceFilePaths(string mainPath)
    {
        Main = Path.GetFullPath(mainPath);
        Folder = Path.GetDirectoryName(Main) ?? Main;
        Temp = Main + ".tmp";
        Backup = Main + ".bak";
    }

    public string Main { get; }

    public string Folder { get; }

    /// <summary>Where a flush writes before the new file takes the main name.</summary>
    public string Temp { get; }

    /// <summary>The file as it was before the last successful flush.</summary>
    public string Backup { get; }

    /// <summary>"prefs.json.corrupt", or "prefs.json.2.corrupt" and up when earlier ones are still there.</summary>
    public static string FreeCorruptName(string damagedPath, IPreferenceFileSystem fileSystem)
    {
        string candidate = damagedPath + ".corrupt";
        for (int n = 2; fileSystem.FileExists(candidate); n++)
        {
            candidate = damagedPath + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".corrupt";
        }

        return candidate;
    }
}
