using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Content;

/// <summary>
/// Finds the content folder: the runtime's configured path when it exists, else the "content" folder next to the
/// executable, else the repository's content folder found by walking up from the current directory (runs from a
/// source checkout and tests).
/// </summary>
public static class ContentPaths
{
    public const string FolderName = "content";

    /// <summary>A file next to the content folder marks the repository root on the walk up.</summary>
    public const string RepositoryMarker = "Lanesplit.sln";

    public static string ResolveFolder(Runtime? runtime) => ResolveFolder(runtime?.App.contentPath);

    public static string ResolveFolder(string? configuredPath)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath) && Directory.Exists(configuredPath))
        {
            return Path.GetFullPath(configuredPath);
        }

        string besideExecutable = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (Directory.Exists(besideExecutable))
        {
            return besideExecutable;
        }

        string? fromRepository = FindAbove(Directory.GetCurrentDirectory());
        if (fromRepository != null)
        {
            return fromRepository;
        }

        throw new ContentException(
            FolderName,
            "$",
            $"the content folder was not found (tried '{configuredPath}', '{besideExecutable}' and a '{FolderName}' folder beside {RepositoryMarker} above '{Directory.GetCurrentDirectory()}').");
    }

    /// <summary>The full path of a content file by its name under the content folder.</summary>
    public static string FileIn(Runtime? runtime, string fileName) => Path.Combine(ResolveFolder(runtime), fileName);

    /// <summary>The content folder of the repository that holds <paramref name="startDirectory"/>, or null.</summary>
    public static string? FindAbove(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (File.Exists(Path.Combine(dir.FullName, RepositoryMarker)) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
