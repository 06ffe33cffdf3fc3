/*
 * Checks that an X display name splits into host and display number, with the screen suffix
 * dropped: "localhost:10.1" gives "localhost" and 10.
 */
using Lanesplit.Desktop.Hosting;

namespace Lanesplit.Desktop.Tests.Hosting;

public class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", true, "", 0)]
    [InlineData(":99.0", true, "", 99)]
    [InlineData("localhost:10.1", true, "localhost", 10)]
    [InlineData("unix:3", true, "unix", 3)]
    [InlineData("/tmp/launch-abc/org.xquartz:0", false, "", -1)]
    [InlineData("nonsense", false, "", -1)]
    [InlineData(":x", false, "", -1)]
    public void DisplayNamesSplitIntoHostAndNumber(string display, bool known, string host, int number)
    {
        Assert.Equal(known, DisplayProbe.TryParse(display, out string h, out int n));
        // After a refused name the out values are not compared, so the host and number in those
        // rows assert nothing.
        if (known)
        {
            Assert.Equal((host, number), (h, n));
        }
    }
}
