using Lanesplit.Desktop.Hosting;

namespace Lanesplit.Desktop.Tests.Hosting;

/// <summary>
/// The server's raw releases matched with raylib's, frame by frame: a short click raylib never saw comes through
/// once, an ordinary click never twice, whichever of the two reports arrives first.
/// </summary>
public sealed class ShortClickMatcherTests
{
    // Each frame: "r" a raw release read, "L" raylib reported a release, "-" nothing; the frames that click.
    [Theory]
    [InlineData("r---", "--x-")] // raylib saw nothing: the click comes once, after the grace
    [InlineData("rL--", "----")] // an ordinary click: both saw it
    [InlineData("rL", "--")]
    [InlineData("r-L-", "----")] // raylib a frame late: still one click
    [InlineData("L-r-", "----")] // raylib first, the server a frame later: the credit takes it
    [InlineData("L-----", "------")] // a release the server missed gives no extra click
    [InlineData("L----r----", "-------x--")] // a credit does not last: a raw release long after is a click of its own
    [InlineData("r-r-----", "--x-x---")] // two short clicks, each once
    [InlineData("rLr-----", "----x---")] // one ordinary, one short
    public void ARawReleaseRaylibDidNotReportIsOneClick(string frames, string clicks)
    {
        var matcher = new ShortClickMatcher();
        var seen = new char[frames.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            int raw = frames[i] == 'r' ? 1 : 0;
            seen[i] = matcher.Frame(raw, frames[i] == 'L') ? 'x' : '-';
        }

        Assert.Equal(clicks, new string(seen));
    }

    [Fact]
    public void ManyShortClicksInOneFrameComeOneAFrame()
    {
        var matcher = new ShortClickMatcher();
        int clicks = 0;
        Assert.False(matcher.Frame(3, raylibReleased: false));
        for (int i = 0; i < 10; i++)
        {
            clicks += matcher.Frame(0, raylibReleased: false) ? 1 : 0;
        }

        Assert.Equal(3, clicks);
    }
}
