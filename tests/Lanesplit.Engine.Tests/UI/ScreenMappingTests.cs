/*
 * Checks the conversion between window pixels, with y down from the top left, and canvas units,
 * with y up from the centre. The canvas is 1280 × 720 and is scaled by the smaller of width / 1280
 * and height / 720, so it fits whole. Each test builds its own rig, because the window size is
 * part of the case.
 */
using System.Numerics;

namespace Lanesplit.Engine.Tests.UI;

public class ScreenMappingTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.625f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(640, 720, 0.5f)]
    public void TheCanvasFitsTheWindowWholeAndCentred(int width, int height, float scale)
    {
        using var rig = new UiRig(width, height);
        var ui = rig.Ui;

        // For 800 × 600 the ratios are 0.625 and 0.833, and the smaller one is used.
        Assert.Equal(scale, ui.Scale, 5);
        Assert.Equal(new Vector2(width / 2f, height / 2f), ui.CanvasToScreen(Vector2.Zero));

        // The canvas corners land inside the window, touching its edges on the tighter axis.
        var topLeft = ui.CanvasToScreen(new Vector2(-640f, 360f));
        var bottomRight = ui.CanvasToScreen(new Vector2(640f, -360f));
        Assert.InRange(topLeft.X, -0.01f, width / 2f);
        Assert.InRange(topLeft.Y, -0.01f, height / 2f);
        Assert.InRange(bottomRight.X, width / 2f, width + 0.01f);
        Assert.InRange(bottomRight.Y, height / 2f, height + 0.01f);
        // At 800 × 600 the top left lands at x = 400 - 640 × 0.625 = 0 and y = 300 - 360 × 0.625 =
        // 75, so only x touches the edge.
        Assert.True(MathF.Abs(topLeft.X) < 0.01f || MathF.Abs(topLeft.Y) < 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void ScreenAndCanvasRoundTrip(int width, int height)
    {
        using var rig = new UiRig(width, height);
        var ui = rig.Ui;
        // The last point lies outside the canvas, where the mapping must not clamp.
        Vector2[] points = [new(0f, 0f), new(-215f, 215f), new(640f, -360f), new(-1000f, 33.3f)];

        foreach (var p in points)
        {
            var back = ui.ScreenToCanvas(ui.CanvasToScreen(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, -640f, 360f)]
    [InlineData(1280, 720, 1280f, 720f, 640f, -360f)]
    [InlineData(1920, 1080, 960f, 0f, 0f, 360f)]
    [InlineData(2560, 1080, 0f, 540f, -853.333f, 0f)]
    public void ScreenPixelsMapWithYUp(int width, int height, float sx, float sy, float cx, float cy)
    {
        using var rig = new UiRig(width, height);

        var c = rig.Ui.ScreenToCanvas(new Vector2(sx, sy));

        // At 2560 × 1080 the scale is 1.5, so pixel 0 gives (0 - 1280) / 1.5 = -853.333.
        Assert.Equal(cx, c.X, 2);
        Assert.Equal(cy, c.Y, 2);
    }

    [Fact]
    public void TheVisibleRectIsTheWholeWindowInCanvasUnits()
    {
        using var rig = new UiRig(2560, 1080);
        var r = rig.Ui.VisibleRect;

        // The wide window shows more than the canvas sideways: 2560 / 1.5 is 1706.667 units, half
        // on either side. The height is exactly 720.
        Assert.Equal(-853.333f, r.xMin, 2);
        Assert.Equal(853.333f, r.xMax, 2);
        Assert.Equal(-360f, r.yMin, 3);
        Assert.Equal(360f, r.yMax, 3);
    }
}
