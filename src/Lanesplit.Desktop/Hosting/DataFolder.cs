/*
 * Walks a chain of sources and returns the first usable one as a path; nothing here creates the
 * folder or checks that it exists.
 */
namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// Where the player's files live: the <c>--data-dir</c> option, else <c>LANESPLIT_DATA_DIR</c>, else the
/// platform's per-user data folder (XDG_DATA_HOME/lanesplit on Linux, LocalApplicationData/Lanesplit elsewhere).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "LANESPLIT_DATA_DIR";

    public static string Resolve(string? option) => Resolve(option, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>
    /// The variable lookup and platform flag are arguments, so either branch can run on any system,
    /// though GetFolderPath still asks the real one.
    /// </summary>
    public static string Resolve(string? option, Func<string, string?> getEnvironment, bool isLinux)
    {
        ArgumentNullException.ThrowIfNull(getEnvironment);
        if (!string.IsNullOrWhiteSpace(option))
        {
            // A relative option is anchored to the current directory: "saves" started from /tmp
            // gives /tmp/saves.
            return Path.GetFullPath(option);
        }

        string? fromEnvironment = getEnvironment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (isLinux)
        {
            string? xdg = getEnvironment("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME, such as "data", is passed over and the home folder decides
            // instead.
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, "lanesplit");
            }

            string home = getEnvironment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", "lanesplit");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lanesplit");
    }
}
