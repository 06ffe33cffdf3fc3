namespace Lanesplit.Bench;

/// <summary>
/// The game as a player may run it: the play command's Release build (JIT with ReadyToRun code), the same build
/// without the ReadyToRun code (JIT only), and the native (NativeAOT) publish, each made once per benchmark run.
/// </summary>
internal sealed class GameBuilds
{
    private static readonly TimeSpan BuildLimit = TimeSpan.FromMinutes(10);
    private static GameBuilds? _made;

    private GameBuilds(string jitDll, string playDll, string native)
    {
        JitDll = jitDll;
        PlayDll = playDll;
        Native = native;
    }

    /// <summary>Lanesplit.dll of <c>dotnet build -c Release -p:ReadyToRunOnBuild=false</c>: IL only, all of it compiled by the JIT.</summary>
    public string JitDll { get; }

    /// <summary>Lanesplit.dll of <c>dotnet build -c Release</c>, what the play command runs: ReadyToRun code, the JIT for the rest.</summary>
    public string PlayDll { get; }

    /// <summary>The native executable of <c>dotnet publish -c Release -r linux-x64 -p:PublishAot=true</c>.</summary>
    public string Native { get; }

    /// <summary>Only the play command's build, made now.</summary>
    public static string PlayBuild()
    {
        string project = Path.Combine(Repository.Root(), "src", "Lanesplit.Desktop");
        DotNet(["build", project, "-c", "Release", "-v", "quiet", "-nologo"]);
        return Path.Combine(project, "bin", "Release", "net10.0", "Lanesplit.dll");
    }

    // Without build servers the compilers run as this bench's children and exit with the build: a server left running
    // would count as another program's work in the load watch, and would keep using cores between the rounds.
    private static void DotNet(string[] args) =>
        Tool.Check("dotnet", [.. args, "-nodeReuse:false", "-p:UseSharedCompilation=false"], BuildLimit, NoBuildServers);

    private static readonly Dictionary<string, string> NoBuildServers = new() { ["DOTNET_CLI_USE_MSBUILD_SERVER"] = "0" };

    public static GameBuilds Make()
    {
        if (_made != null)
        {
            return _made;
        }

        string project = Path.Combine(Repository.Root(), "src", "Lanesplit.Desktop");
        string root = Path.Combine(Path.GetTempPath(), "lanesplit-bench-builds");
        Console.WriteLine("building the game: JIT, ReadyToRun and native");
        string jit = Path.Combine(root, "jit");
        DotNet(["build", project, "-c", "Release", "-p:ReadyToRunOnBuild=false", "-o", jit, "-v", "quiet", "-nologo"]);
        DotNet(["build", project, "-c", "Release", "-v", "quiet", "-nologo"]);
        string play = Path.Combine(project, "bin", "Release", "net10.0", "Lanesplit.dll");
        string native = Path.Combine(root, "native");
        DotNet(["publish", project, "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "-o", native, "-v", "quiet", "-nologo"]);
        _made = new GameBuilds(Path.Combine(jit, "Lanesplit.dll"), play, Path.Combine(native, "Lanesplit"));
        foreach (string file in new[] { _made.JitDll, _made.PlayDll, _made.Native })
        {
            if (!File.Exists(file))
            {
                throw new InvalidOperationException($"the build finished but {file} is missing");
            }
        }

        return _made;
    }
}

/// <summary>One way of starting the game: the program, the arguments before the game's own, and runtime settings.</summary>
internal sealed record GameVariant(string Name, string File, string[] Prefix, IReadOnlyDictionary<string, string> Environment)
{
    public static readonly IReadOnlyDictionary<string, string> NoSettings = new Dictionary<string, string>();

    public static GameVariant Dotnet(string name, string dll, IReadOnlyDictionary<string, string>? environment = null)
        => new(name, "dotnet", [dll], environment ?? NoSettings);

    public static GameVariant Executable(string name, string path) => new(name, path, [], NoSettings);

    public string[] Arguments(IEnumerable<string> gameArgs) => [.. Prefix, .. gameArgs];
}
