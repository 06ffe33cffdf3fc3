/*
 * Starts a private copy of the built game after damaging one of its content files, and checks the
 * exit code, the error output, the log or the screenshot. The constructor makes the copy and each
 * test damages only that, so the build output shared with other tests stays whole. Run and
 * RunHeadless start the copy through RunOnce, which adds the data folder, the language and, for a
 * window, a display. Some damage must stop the start, while a bad font or a bad foreign text table
 * must only be logged and replaced.
 */
using System.Diagnostics;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Desktop.Tests.Window;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>
/// The built game, copied with its content folder into a temporary folder where one content file is missing or
/// malformed: it stops at start-up with the start-failure exit code and one message that names the file.
/// </summary>
public sealed class BrokenContentProcessTests : IDisposable
{
    /// <summary>
    /// Also the guard against a start that hangs, for instance on the pipe: after this time the
    /// process is killed and the test fails.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// The files the copy needs in order to start. One that is missing from the build output makes
    /// the constructor throw, and a new library the game depends on has to be added here, or the
    /// copy will fail for a reason unrelated to the content.
    /// </summary>
    private static readonly string[] GameFiles = ["Lanesplit.dll", "Lanesplit.deps.json", "Lanesplit.runtimeconfig.json", "Lanesplit.Engine.dll", "Lanesplit.Game.dll", "Raylib-cs.dll", "libraylib.so", "HarfBuzzSharp.dll", "libHarfBuzzSharp.so"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-broken-" + Guid.NewGuid().ToString("N"));

    // The desktop's language for a first start, when a test sets one.
    private string? _language;

    /// <summary>
    /// xUnit creates a new instance for each case, so every case starts from a fresh, undamaged
    /// copy and data folder.
    /// </summary>
    public BrokenContentProcessTests()
    {
        string built = AppContext.BaseDirectory;
        string game = Path.Combine(_folder, "game");
        Directory.CreateDirectory(game);
        foreach (string file in GameFiles)
        {
            File.Copy(Path.Combine(built, file), Path.Combine(game, file));
        }

        CopyFolder(Path.Combine(built, "content"), Path.Combine(game, "content"));
        string rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        // Native libraries may lie under runtimes in a folder named for the platform. The copy
        // keeps that relative path, because the host looks for them there; without such a folder
        // the files copied above have to do.
        if (Directory.Exists(Path.Combine(built, "runtimes", rid)))
        {
            CopyFolder(Path.Combine(built, "runtimes", rid), Path.Combine(game, "runtimes", rid)); // raylib itself, for the window
        }
        Directory.CreateDirectory(Path.Combine(_folder, "data"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("bikes.json", "missing")]
    [InlineData("bikes.json", "malformed")]
    [InlineData("bike-templates.json", "malformed")]
    [InlineData("weather.json", "malformed")]
    [InlineData("roads/highway.json", "malformed")]
    [InlineData("traffic/vehicles.json", "malformed")]
    [InlineData("police/police.json", "missing")]
    [InlineData("missions.json", "a pipe")]
    [InlineData("lang/en.json", "malformed")]
    [InlineData("lang/en.json", "missing")]
    [InlineData("bikes.json", "malformed", true)]
    public void A_broken_content_file_stops_the_start_with_a_message_naming_it(string file, string damage, bool windowed = false)
    {
        // The slash in names such as "roads/highway.json" leads into subfolders of the copy; the
        // message is later searched for the last part only, here "highway.json".
        string path = Path.Combine(_folder, "game", "content", file);
        if (damage == "missing")
        {
            File.Delete(path);
        }
        else if (damage == "a pipe")
        {
            // Opening a pipe for reading would wait for a writer forever: the start must refuse it instead.
            File.Delete(path);
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
        }
        else
        {
            // The text breaks off inside an object, so it is invalid JSON whichever file it
            // replaces, and the failure comes from parsing, not from a missing field.
            File.WriteAllText(path, "{ \"bikes\": [ {\"id\": ");
        }

        // In the window the boot runs while the window opens: it must fail the same way.
        var (exitCode, stderr) = windowed ? Run("--frames", "30") : RunHeadless();

        Assert.Equal(ExitCodes.StartFailed, exitCode);
        Assert.Contains(Path.GetFileName(file), stderr, StringComparison.Ordinal);
        // Exactly one line is allowed, so a stack trace or a second message for the same fault
        // fails the test.
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("scrambled")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void A_damaged_font_falls_back_to_the_built_in_one_and_the_window_still_draws(string damage)
    {
        string shot = Path.Combine(_folder, "shot.png");
        // All the fonts are damaged, so no other font file can stand in and hide a missing
        // fallback.
        foreach (string font in Directory.GetFiles(Path.Combine(_folder, "game", "content", "fonts"), "*.ttf"))
        {
            byte[] bytes = File.ReadAllBytes(font);
            // The three kinds fail at different depths: a readable header with bad contents, a
            // file that ends after a third of its length, and no bytes at all.
            byte[] damaged = damage switch
            {
                "scrambled" => Scramble(bytes),
                "cut short" => bytes.AsSpan(0, bytes.Length / 3).ToArray(),
                _ => [],
            };
            File.WriteAllBytes(font, damaged);
        }

        var (exitCode, stderr) = Run("--windowed", "640x360", "--frames", "20", "--screenshot", shot);

        Assert.True(exitCode == 0, $"exit {exitCode}: {stderr}");
        Assert.True(File.Exists(shot), "no picture was drawn");
        // The exit code and the picture alone would also pass if the damaged font had been
        // accepted, so the log must confirm that the fallback was used.
        Assert.Contains("using the built-in font", File.ReadAllText(Path.Combine(_folder, "data", "log.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_text_table_of_another_language_falls_back_to_the_english_texts()
    {
        File.WriteAllText(Path.Combine(_folder, "game", "content", "lang", "de.json"), "{ \"Play\": ");
        // Has to be set before Run, since RunOnce reads it when it builds the child's environment.
        // Without it the game might never open the damaged German table, and the test would prove
        // nothing.
        _language = "de_DE.UTF-8";

        var (exitCode, stderr) = Run("--headless", "--scene", "menuScene", "--frames", "30");

        Assert.True(exitCode == 0, $"exit {exitCode}: {stderr}");
        // Success alone is not enough here: the log entry shows that the German table was tried
        // and rejected.
        Assert.Contains("Texts: Content file 'lang/de.json'", File.ReadAllText(Path.Combine(_folder, "data", "log.txt")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The control for the other tests: if the copy itself were incomplete, the refusals above
    /// could come from that and not from the damage.
    /// </summary>
    [Fact]
    public void The_copied_game_starts_when_its_content_is_whole()
    {
        var (exitCode, stderr) = RunHeadless();

        Assert.True(exitCode == 0, $"exit {exitCode}: {stderr}");
    }

    // Every 97th byte from the first quarter on: the header still reads as a font, the glyph tables are garbage.
    private static byte[] Scramble(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        for (int i = copy.Length / 4; i < copy.Length; i += 97)
        {
            // XOR with a non-zero value changes every byte it touches, where writing a fixed value
            // could leave some as they were. In a file of 1000 bytes the changed ones are 250,
            // 347, 444 and so on up to 929.
            copy[i] ^= 0xA5;
        }

        return copy;
    }

    private (int exitCode, string stderr) RunHeadless() => Run("--headless", "--frames", "30");

    // A window killed by a signal before it said it was open is tried once more: the virtual display's GL driver has
    // crashed inside window creation under a heavy load, which is not the game's doing (see GameProcess.Run).
    private (int exitCode, string stderr) Run(params string[] args)
    {
        var (exitCode, stdout, stderr) = RunOnce(args);
        // On Unix .NET reports death by a signal as 128 plus its number, so a segmentation fault
        // gives 139, while an ordinary failure exit stays below 128 and is not repeated. Once the
        // window line has been printed a crash counts against the game, and the second result
        // stands whatever it is.
        if (Array.IndexOf(args, "--headless") < 0 && exitCode >= 128 && !(stdout + stderr).Contains(GameProcess.WindowOpenLine, StringComparison.Ordinal))
        {
            (exitCode, stdout, stderr) = RunOnce(args);
        }

        return (exitCode, stderr);
    }

    private (int exitCode, string stdout, string stderr) RunOnce(string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (_language != null)
        {
            // LC_ALL takes precedence over LANG, so setting both keeps a locale inherited from the
            // test machine from winning.
            info.Environment["LANG"] = _language;
            info.Environment["LC_ALL"] = _language;
        }

        info.ArgumentList.Add(Path.Combine(_folder, "game", "Lanesplit.dll"));
        // The data folder is added to every run, which is why the tests can find log.txt there. A
        // repeated run uses the same folder again.
        foreach (string a in args.Concat(["--data-dir", Path.Combine(_folder, "data")]))
        {
            info.ArgumentList.Add(a);
        }

        // Only a windowed run takes a display; a headless one gets null, which using accepts. It
        // is declared before the process and therefore released after it, at the end of the
        // method.
        using var display = Array.IndexOf(args, "--headless") < 0 ? WindowDisplay.Take() : null;
        display?.ApplyTo(info);
        using var process = Process.Start(info)!;
        // Reading starts before the wait, so a chatty game cannot fill a pipe and stall until the
        // limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {Limit.TotalSeconds} s");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Copies the folder with all its subfolders by calling itself for each of them. Files are
    /// copied without overwriting, so a target that already holds one of the names makes it throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string dir in Directory.GetDirectories(from))
        {
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }
}
