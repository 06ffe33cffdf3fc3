using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>The UI scale on the ride's HUD: taken on the next frame, every group and panel kept inside the window, nothing allocated once it holds.</summary>
[Collection("GameState")]
public sealed class HudUiScaleTests
{
    [Theory]
    [InlineData(1280, 720, 1.5f, 1.333f, 1.1f)]
    [InlineData(1280, 720, 1.2f, 1.2f, 1.1f)]
    [InlineData(1280, 720, 0.75f, 0.75f, 0.75f)]
    [InlineData(1920, 1200, 1.5f, 1.333f, 1.225f)]
    [InlineData(2560, 1080, 1.25f, 1.25f, 1.1f)]
    public void TheRideTakesTheUiScaleAtOnceAndKeepsEveryGroupAndPanelOnScreen(int width, int height, float uiScale, float groupScale, float panelScale)
    {
        using var f = new SetupHudRun("Career");
        var rt = f.Context.Runtime;
        rt.Screen.width = width;
        rt.Screen.height = height;
        f.Context.Host.RunSeconds(4);
        var hud = f.Hud;
        var score = hud.live.scoreGroup!;
        var pauseButton = hud.buttons.btnPauseMover!.widget;
        var before = (score: score.worldRect, pause: pauseButton.worldRect);

        DesktopSettings.uiScale = uiScale;
        f.Context.Host.Step();

        float groups = hud.uiScale.groupScale;
        Assert.Equal(groupScale, groups, 2);
        Assert.Equal(groups, score.localScale.X, 3);
        Assert.Equal(panelScale, hud.uiScale.panelScale, 2);
        var visible = rt.UI.VisibleRect;
        float Gap(float atOne) => MathF.Max(atOne * groups, HudUiScale.ScreenMargin - (visible.height - UiSystem.CanvasSize.Y) * 0.5f);
        for (int i = 0; i < hud.movers.Count; i++)
        {
            var mover = hud.movers[i];
            if (mover.isInside)
            {
                f.Context.Host.RunSeconds(0.5);
                Assert.True(Inside(mover.widget.worldRect, visible), $"{mover.widget.name} {mover.widget.worldRect} leaves the window {visible}");
            }
        }

        // A group at an edge keeps to it: its gap to the edge scales with the rest, the pause button stays in its
        // corner and the score at the top, in the middle (never nearer the window's edge than its margin).
        var edge = UiSystem.CanvasSize * 0.5f;
        Assert.Equal(Gap(edge.X - before.pause.xMax), edge.X - pauseButton.worldRect.xMax, 1);
        Assert.Equal(Gap(edge.Y - before.pause.yMax), edge.Y - pauseButton.worldRect.yMax, 1);
        Assert.Equal(Gap(edge.Y - before.score.yMax), edge.Y - score.worldRect.yMax, 1);
        Assert.Equal(before.score.center.X, score.worldRect.center.X, 1);

        // Groups side by side on one edge do not run into each other.
        var distance = hud.live.distanceGroupMover!.widget.worldRect;
        Assert.True(distance.xMax <= pauseButton.worldRect.xMin, $"the distance {distance} runs into the pause button {pauseButton.worldRect}");
        Assert.True(score.worldRect.xMax <= distance.xMin + 0.5f, $"the score {score.worldRect} runs into the distance {distance}");

        // The pause and its settings grow or shrink together, inside the window, and the dimming still covers it.
        hud.pause.PauseRun();
        hud.settings.OpenSettings();
        f.Context.Host.Step();
        var card = hud.settings.panelSettings!.worldRect;
        Assert.True(Inside(card, visible), $"the settings card {card} leaves the window {visible}");
        Assert.Equal(SettingsPanelSize() * panelScale, card.size.Y, 1);
        var dim = hud.pause.panelPause!.worldRect;
        Assert.True(dim.xMin <= visible.xMin + 0.5f && dim.yMin <= visible.yMin + 0.5f && dim.xMax >= visible.xMax - 0.5f && dim.yMax >= visible.yMax - 0.5f, $"the dimming {dim} leaves part of the window {visible} bare");
    }

    [Fact]
    public void ARideAtTheUsualScaleLooksAsLaidOutAndASwitchBackRestoresIt()
    {
        using var f = new SetupHudRun("Endless");
        f.Context.Host.RunSeconds(4);
        var score = f.Hud.live.scoreGroup!;
        var laidOut = score.anchoredPosition;
        Assert.Equal(Vector2.One, score.localScale);

        DesktopSettings.uiScale = 1.4f;
        f.Context.Host.Step();
        Assert.NotEqual(laidOut, score.anchoredPosition);
        DesktopSettings.uiScale = 1f;
        f.Context.Host.Step();

        Assert.Equal(laidOut, score.anchoredPosition);
        Assert.Equal(Vector2.One, score.localScale);
        Assert.Equal(Vector2.One, f.Hud.panelsRoot!.localScale);
    }

    [Fact]
    public void TheRideAllocatesNothingAFrameAfterAUiScaleSwitch()
    {
        using var f = new SetupHudRun("Endless");
        f.Context.Host.RunSeconds(4);
        foreach (float scale in new[] { 1.25f, 0.8f, 1.5f, 1f })
        {
            DesktopSettings.uiScale = scale;
            f.Context.Host.RunFrames(3);
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Context.Host.RunFrames(120);

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    private static float SettingsPanelSize() => Game.Hud.Pause.SettingsPanel.Size.Y;

    private static bool Inside(UiRect r, UiRect visible)
        => r.xMin >= visible.xMin - 0.5f && r.xMax <= visible.xMax + 0.5f && r.yMin >= visible.yMin - 0.5f && r.yMax <= visible.yMax + 0.5f;
}
