/*
 * Checks how the save folder is chosen from three sources in order: the command line option, an
 * environment variable, then the platform's own folder. Resolve takes the environment as a lookup
 * function, so these cases neither read nor change the variables of the test process.
 */
using Lanesplit.Desktop.Hosting;

namespace Lanesplit.Desktop.Tests.Hosting;

public class DataFolderTests
{
    /// <summary>
    /// The option and the variable are used as given, while XDG_DATA_HOME gets "lanesplit"
    /// appended. An empty variable counts as unset, and a relative XDG path is ignored in favour of
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/opt/a", "/env/b", "/xdg", "/opt/a")]
    [InlineData(null, "/env/b", "/xdg", "/env/b")]
    [InlineData(null, null, "/xdg", "/xdg/lanesplit")]
    [InlineData(null, "", "/xdg", "/xdg/lanesplit")]
    [InlineData(null, null, null, "/home/rider/.local/share/lanesplit")]
    [InlineData(null, null, "relative/path", "/home/rider/.local/share/lanesplit")]
    public void OptionBeatsEnvironmentBeatsThePlatformFolderOnLinux(string? option, string? env, string? xdg, string expected)
    {
        var vars = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = "/home/rider",
        };

        string resolved = DataFolder.Resolve(option, name => vars.GetValueOrDefault(name), isLinux: true);

        Assert.Equal(expected, resolved);
    }

    [Fact]
    public void ElsewhereTheFolderIsUnderLocalApplicationData()
    {
        string resolved = DataFolder.Resolve(null, _ => null, isLinux: false);
        Assert.Equal(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Lanesplit"),
            resolved);
    }
}
