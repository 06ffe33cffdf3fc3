using System.Globalization;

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
        BackupTemp = Main + ".bak.tmp";
    }

    public string Main { get; }

    public string Folder { get; }

    /// <summary>Where a flush writes before the new file takes the main name.</summary>
    public string Temp { get; }

    /// <summary>The last good file before the current main one.</summary>
    public string Backup { get; }

    /// <summary>Where the next backup is written before it takes the backup name, so the old one stays until then.</summary>
    public string BackupTemp { get; }

    /// <summary>"prefs.json.corrupt", or "prefs.json.2.corrupt" and up when earlier ones are still there.</summary>
    public static string FreeAsideName(string path, string suffix, IPreferenceFileSystem fileSystem)
    {
        string candidate = path + suffix;
        for (int n = 2; fileSystem.Kind(candidate) != FileKind.Missing; n++)
        {
            candidate = path + "." + n.ToString(CultureInfo.InvariantCulture) + suffix;
        }

        return candidate;
    }
}
