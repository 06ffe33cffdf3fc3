/*
 * Checks that each JSON file under the content folder can be loaded by the game's own loaders.
 * ContentFiles walks the folder and yields one theory row per file, as a path relative to the
 * folder. The theory asks LoaderOf for the matching loader, runs it against the folder and turns a
 * missing loader or a thrown exception into a failure that names the file. The two facts at the
 * end cover how ContentPaths.ResolveFolder treats an existing and a missing path.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Services;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Road;
using Lanesplit.Game.World.Traffic;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.Content;

/// <summary>
/// Every JSON file of the content folder loads through its real loader, which rejects unknown keys, missing fields
/// and broken references. A new content file needs a row here, or this test names it.
/// </summary>
[Collection("GameState")]
public sealed class ContentLintTests
{
    /// <summary>Each content file and what loads it (with the files it refers to).</summary>
    private static readonly Dictionary<string, Action<string>> Loaders = new(StringComparer.Ordinal)
    {
        [BikeContentFiles.Catalogue] = static folder => BikeContent.Load(folder),
        [BikeContentFiles.Templates] = static folder => BikeContent.Load(folder),
        [TrafficContentFiles.Segments] = static folder => TrafficContent.Load(folder),
        [TrafficContentFiles.Vehicles] = static folder => TrafficContent.Load(folder),
        ["roads/highway.json"] = static folder => RoadContent.LoadFile(folder, "roads/highway.json"),
        ["roads/desert.json"] = static folder => RoadContent.LoadFile(folder, "roads/desert.json"),
        ["roads/city.json"] = static folder => RoadContent.LoadFile(folder, "roads/city.json"),
        ["roads/winter.json"] = static folder => RoadContent.LoadFile(folder, "roads/winter.json"),
        ["weather.json"] = static folder => WeatherContent.Load(folder),
        [PoliceContent.FileName] = static folder => PoliceContent.Load(folder),
        [GameBoot.RemoteConfigFile] = static folder => LoadRemoteConfig(folder),
        [MissionContent.FileName] = static folder => MissionContent.Load(folder),
    };

    /// <summary>A file's loader by its exact name, or the text table loader for every file of the language folder.</summary>
    private static Action<string>? LoaderOf(string fileName)
    {
        // Exact names win, so a file listed in Loaders never reaches the language rule below. The
        // lookup is ordinal: a path that differs in case or separator is not found.
        if (Loaders.TryGetValue(fileName, out var load))
        {
            return load;
        }

        string prefix = LanguageTable.Folder + "/";
        if (fileName.StartsWith(prefix, StringComparison.Ordinal) && fileName.EndsWith(".json", StringComparison.Ordinal))
        {
            // Cuts the folder prefix and the extension to leave the language code: with a folder
            // named "lang", "lang/xx.json" gives "xx". The returned lambda captures that code, so
            // nothing is loaded until the test invokes it.
            string code = fileName[prefix.Length..^".json".Length];
            return folder => LanguageTable.Load(folder, code);
        }

        // Null means that no loader is known; the theory turns it into a failure that asks for a
        // new entry.
        return null;
    }

    /// <summary>Remote values are free-form, but the file must be one readable JSON object.</summary>
    private static void LoadRemoteConfig(string folder)
    {
        // Load reports trouble through LoadProblem, so it is copied out and rethrown as an
        // exception, the one form the theory detects. Clear runs before the throw, so the static
        // remote values are dropped for a bad file too.
        RemoteConfig.Load(Path.Combine(folder, GameBoot.RemoteConfigFile));
        string? problem = RemoteConfig.LoadProblem;
        RemoteConfig.Clear();
        if (problem != null)
        {
            throw new InvalidDataException(problem);
        }
    }

    /// <summary>
    /// The search starts at the test binaries and goes upwards. It runs again on each access, and a
    /// failed search throws here instead of passing a null folder on.
    /// </summary>
    private static string Folder => ContentPaths.FindAbove(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No content folder beside Lanesplit.sln above " + AppContext.BaseDirectory);

    public static TheoryData<string> ContentFiles
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (string path in Directory.EnumerateFiles(Folder, "*.json", SearchOption.AllDirectories))
            {
                // Backslashes become slashes so that names built on Windows still match the keys
                // of Loaders and the language prefix.
                data.Add(Path.GetRelativePath(Folder, path).Replace('\\', '/'));
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void Every_content_file_loads_through_its_loader(string fileName)
    {
        var load = LoaderOf(fileName);
        Assert.True(load != null, $"'{fileName}' has no loader in {nameof(ContentLintTests)}: add one so it is checked.");

        var error = Record.Exception(() => load!(Folder));

        Assert.True(error == null, $"{fileName}: {error?.Message}");
    }

    [Fact]
    public void The_folder_is_found_from_the_configured_path_first()
    {
        Assert.Equal(Path.GetFullPath(Folder), ContentPaths.ResolveFolder(Folder));
    }

    [Fact]
    public void A_configured_path_that_does_not_exist_falls_back_to_a_real_content_folder()
    {
        // The parent exists but the last segment does not, so only the fallback can produce a
        // folder that holds the bike catalogue.
        string found = ContentPaths.ResolveFolder(Path.Combine(Folder, "no-such-folder"));

        Assert.True(File.Exists(Path.Combine(found, BikeContentFiles.Catalogue)), found);
    }
}
