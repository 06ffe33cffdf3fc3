/*
 * Publishes the game as a native binary and compares its rides with those of the JIT build beside
 * the tests. The class fixture Published does the slow publish once and keeps the binary's path
 * and the build output, which every case then reads. Ride starts one build in a fresh data folder
 * and returns its report, and Tool runs any child process with a time limit. The publish targets
 * linux-x64, so the rides need a machine that can run such a binary.
 */
using System.Diagnostics;

namespace Lanesplit.Desktop.Tests.Cli;

/// <summary>
/// The natively compiled game (<c>dotnet publish -c Release -r linux-x64 -p:PublishAot=true</c>) rides exactly like
/// the JIT build: trimming once stripped the methods the frame loop finds by reflection, and the bike rode 0 m.
/// The build is published once for the class; each ride is run by both builds and the reports compared whole.
/// </summary>
public sealed class NativeBuildTests : IClassFixture<NativeBuildTests.Published>
{
    private static readonly TimeSpan RideLimit = TimeSpan.FromSeconds(120);
    private readonly Published _published;

    public NativeBuildTests(Published published) => _published = published;

    [Theory]
    [InlineData("Endless", "City", "Night", "TwoWay", "0", "120")]
    [InlineData("TimeTrial", "Highway", "Evening", "OneWay", "3", "300")]
    public void A_seeded_headless_ride_reports_the_same_from_the_native_build(string mode, string location, string time, string traffic, string bike, string seconds)
    {
        // A failed publish does not throw in the fixture; it leaves Binary null, and each case
        // fails here with the build output as its message.
        Assert.True(_published.Binary != null, "the native build failed:\n" + _published.Output);
        string[] ride = ["--headless", "--seed", "3", "--run", mode, "--location", location, "--time", time, "--traffic", traffic, "--bike", bike, "--bot", "--seconds", seconds];

        // The JIT build is a dll and needs the dotnet host in front of it, while the native binary
        // is started directly; the ride arguments are identical.
        string jit = Ride("dotnet", [Path.Combine(AppContext.BaseDirectory, "Lanesplit.dll"), .. ride]);
        string native = Ride(_published.Binary, ride);

        Assert.Contains("\"distanceInMeters\"", jit, StringComparison.Ordinal);
        // Two bikes that both stood still would give equal reports, so the JIT ride must first
        // have covered some distance. The comma belongs to the pattern: without it a distance such
        // as 0.5 would match too.
        Assert.DoesNotContain("\"distanceInMeters\": 0,", jit, StringComparison.Ordinal);
        Assert.Equal(jit, native);
    }

    /// <summary>
    /// Runs one ride and returns the report's text. A non-zero exit, including the -1 of a timeout,
    /// fails the test before the report is read, and the folder is removed either way.
    /// </summary>
    private static string Ride(string file, string[] args)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-native-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string report = Path.Combine(folder, "report.json");
            var (exit, output) = Tool.Run(file, [.. args, "--data-dir", folder, "--report", report], RideLimit);
            Assert.True(exit == 0, $"{file} exited with {exit}: {output}");
            return File.ReadAllText(report);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The game published natively into a temporary folder, once for all the rides.</summary>
    public sealed class Published : IDisposable
    {
        private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(8);
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-aot-" + Guid.NewGuid().ToString("N"));

        public Published()
        {
            string project = Path.Combine(RepositoryRoot(), "src", "Lanesplit.Desktop");
            var (exit, output) = Tool.Run("dotnet", ["publish", project, "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "-o", _folder, "-nologo", "-v", "quiet"], PublishLimit);
            Output = output;
            string binary = Path.Combine(_folder, "Lanesplit");
            // Both conditions are needed: the exit code reports a failed build, and the file check
            // catches a publish that succeeded without leaving a binary of this name.
            Binary = exit == 0 && File.Exists(binary) ? binary : null;
        }

        public string? Binary { get; }

        public string Output { get; }

        public void Dispose()
        {
            // A publish that failed early may never have created the folder, and deleting a
            // missing folder would throw.
            if (Directory.Exists(_folder))
            {
                Directory.Delete(_folder, recursive: true);
            }
        }

        /// <summary>
        /// Climbs from the test binaries' folder to the first parent that holds the solution file.
        /// At the root of the disk Parent is null, which ends the loop and leads to the exception.
        /// </summary>
        private static string RepositoryRoot()
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lanesplit.sln")))
            {
                dir = dir.Parent;
            }

            return dir?.FullName ?? throw new InvalidOperationException("no Lanesplit.sln above " + AppContext.BaseDirectory);
        }
    }

    private static class Tool
    {
        /// <summary>
        /// Returns the exit code and the error text followed by the standard output. On a timeout
        /// it returns -1 with a message in place of the output, so callers need only check for
        /// zero.
        /// </summary>
        public static (int exit, string output) Run(string file, IReadOnlyList<string> args, TimeSpan limit)
        {
            var info = new ProcessStartInfo(file)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string a in args)
            {
                info.ArgumentList.Add(a);
            }

            using var process = Process.Start(info)!;
            // Both streams are read while the process runs. If they were read only after the wait,
            // a child that filled a pipe would block on writing and never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit))
            {
                // The whole tree is killed because dotnet publish starts further processes that
                // could outlive it.
                process.Kill(entireProcessTree: true);
                return (-1, $"{file} did not finish within {limit.TotalSeconds} s");
            }

            process.WaitForExit();
            return (process.ExitCode, stderr.Result + stdout.Result);
        }
    }
}
