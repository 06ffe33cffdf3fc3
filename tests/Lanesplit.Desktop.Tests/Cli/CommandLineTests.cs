/*
 * Checks CommandLine.TryParse with two tables: lines it must accept, each with the complete
 * options expected, and lines it must refuse, each with a piece of the expected message. Split
 * turns a line into arguments as a simple shell would, without quoting. Parsing is tested alone,
 * so no game is started and no named file has to exist.
 */
using Lanesplit.Desktop.Cli;

namespace Lanesplit.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Each entry names only the options its line sets; the rest must keep the defaults of a new
    /// LaunchOptions, as the empty line shows. Text values are kept as typed, so "high" stays in
    /// lower case, while the size accepts either "x" or "X". A value joined with "=" may itself
    /// begin with dashes, and a negative number such as -7 is taken as a value even after a space.
    /// </summary>
    public static TheoryData<string, LaunchOptions> GoodLines => new()
    {
        { "", new LaunchOptions() },
        { "--help", new LaunchOptions { ShowHelp = true } },
        { "-h", new LaunchOptions { ShowHelp = true } },
        { "--data-dir /tmp/x --seed -7", new LaunchOptions { DataDir = "/tmp/x", Seed = -7 } },
        { "--seed=42", new LaunchOptions { Seed = 42 } },
        { "--data-dir=--odd-name", new LaunchOptions { DataDir = "--odd-name" } },
        { "--windowed 1920x1080", new LaunchOptions { WindowWidth = 1920, WindowHeight = 1080 } },
        { "--windowed 800X600", new LaunchOptions { WindowWidth = 800, WindowHeight = 600 } },
        { "--fullscreen", new LaunchOptions { Fullscreen = true } },
        { "--headless --frames 120", new LaunchOptions { Headless = true, Frames = 120 } },
        { "--headless --seconds 2.5 --report r.json", new LaunchOptions { Headless = true, Seconds = 2.5, ReportPath = "r.json" } },
        { "--frames 120 --screenshot out.png", new LaunchOptions { Frames = 120, ScreenshotPath = "out.png" } },
        { "--scene menuScene", new LaunchOptions { Scene = "menuScene" } },
        {
            "--run Endless --location Desert --time Night --traffic TwoWay --bike 3",
            new LaunchOptions { RunMode = "Endless", Location = "Desert", Time = "Night", Traffic = "TwoWay", Bike = 3 }
        },
        {
            "--run Endless --weather Thunderstorm --quality high",
            new LaunchOptions { RunMode = "Endless", Weather = "Thunderstorm", Quality = "high" }
        },
        { "--bot --sandbox-store", new LaunchOptions { Bot = true, SandboxStore = true } },
        { "--run Endless --no-mirrors", new LaunchOptions { RunMode = "Endless", NoMirrors = true } },
        { "--bench 20", new LaunchOptions { BenchSeconds = 20 } },
        { "--render-scale 0.5", new LaunchOptions { RenderScale = 0.5f } },
        { "--render-scale=1", new LaunchOptions { RenderScale = 1f } },
        { "--menu-page road --bench 8", new LaunchOptions { MenuPage = "road", BenchSeconds = 8 } },
        { "--scene menuScene --menu-page=profile", new LaunchOptions { Scene = "menuScene", MenuPage = "profile" } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void GoodLinesGiveTheirOptions(string line, LaunchOptions expected)
    {
        // The parser's own message is passed to the assertion, so a wrongly refused line explains
        // itself in the test result.
        Assert.True(CommandLine.TryParse(Split(line), out var options, out string error), error);
        // The whole object is compared by value, so an option set by mistake fails the case as
        // well as one that is missing. A new option must take part in that equality to be covered
        // here.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The second string is only a fragment that must occur in the message. Where it quotes the
    /// value, as in "--frames '-5'", the case also proves that -5 was read as the value of --frames
    /// and then refused for its range, not mistaken for another option. By contrast "--data-dir
    /// --headless" must report a missing value, since a word with two dashes is not swallowed as a
    /// folder name. "--time 2" is there because a number must not pass for one of the names.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("stray", "stray")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed abc", "--seed 'abc'")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--frames 0", "--frames '0'")]
    [InlineData("--frames -5", "--frames '-5'")]
    [InlineData("--seconds nan", "--seconds 'nan'")]
    [InlineData("--seconds -1", "--seconds")]
    [InlineData("--bench 0", "--bench")]
    [InlineData("--windowed 1280", "--windowed '1280'")]
    [InlineData("--windowed 10x10", "--windowed")]
    [InlineData("--windowed axb", "--windowed")]
    [InlineData("--render-scale 0.25", "--render-scale '0.25'")]
    [InlineData("--render-scale 2", "--render-scale")]
    [InlineData("--bike -1", "--bike")]
    [InlineData("--bike two", "--bike")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a value (got the option --headless")]
    [InlineData("--headless --report --frames 3", "--report needs a value (got the option --frames")]
    [InlineData("--windowed 800x600 --fullscreen", "cannot be combined")]
    [InlineData("--frames 10 --seconds 1", "not both")]
    [InlineData("--headless --bench 5", "--bench")]
    [InlineData("--headless --screenshot a.png", "--screenshot")]
    [InlineData("--scene menuScene --run Endless", "--scene or --run")]
    [InlineData("--location Desert", "--location needs --run")]
    [InlineData("--bike 2", "--bike needs --run")]
    [InlineData("--weather Rain", "--weather needs --run")]
    [InlineData("--quality Low", "--quality needs --run")]
    [InlineData("--no-mirrors", "--no-mirrors needs --run")]
    [InlineData("--run Endless --no-mirrors=1", "--no-mirrors takes no value")]
    [InlineData("--run Endless --quality Ultra", "--quality 'Ultra' is not one of High, Medium, Low")]
    [InlineData("--run Marathon", "--run 'Marathon' is not one of Career, Endless, TimeTrial, Relax")]
    [InlineData("--run Endless --location Moon", "--location 'Moon' is not one of Highway, Desert, City, Winter")]
    [InlineData("--run Endless --time 2", "--time '2' is not one of Noon, Evening, Night")]
    [InlineData("--run Endless --traffic Hard", "--traffic 'Hard' is not one of OneWay, TwoWay")]
    [InlineData("--menu-page shop", "--menu-page 'shop' is not one of home, modes, road, profile, career")]
    [InlineData("--menu-page road --garage", "cannot be combined with --garage")]
    [InlineData("--menu-page road --run Endless", "cannot be combined")]
    [InlineData("--menu-page road --scene introScene", "cannot be combined")]
    public void BadLinesAreRefusedWithAMessageNamingTheProblem(string line, string expectedInMessage)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out string error));
        Assert.Contains(expectedInMessage, error, StringComparison.Ordinal);
        // The message has to fit on one line, which the process tests also demand of a failed
        // start.
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// Empty pieces are removed, so the empty line gives no arguments at all instead of one empty
    /// argument. A value containing a space cannot be written in these tables, while "--data-dir="
    /// stays one argument with nothing after the sign.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
