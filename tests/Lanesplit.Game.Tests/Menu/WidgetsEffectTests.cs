/*
 * Runs three menu effects in a small test scene: a rotating jolt, a position jolt and a background
 * that scales with the window. Each test attaches one effect to a panel, steps the scene and reads
 * the panel's transform. The jolts are checked at each step while they run and again once they
 * have ended, and the background against several window shapes.
 */
using System.Numerics;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

[Collection("GameState")]
public sealed class WidgetsEffectTests
{
    /// <summary>
    /// Away from the origin, so a shaker that returned to zero instead of its own place would be
    /// caught.
    /// </summary>
    private static readonly Vector2 Place = new(25f, 60f);

    [Fact]
    public void A_rotator_wobbles_within_the_jolt_and_then_stands_still()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var rotator = scene.Attach<PanelRotator>(panel);
        scene.Step();
        Assert.Equal(0f, panel.rotation);

        rotator.Shake();
        bool wobbled = false;
        for (int i = 0; i < 20; i++)
        {
            scene.Step();
            Assert.InRange(panel.rotation, -PanelRotator.ShakeStart, PanelRotator.ShakeStart);
            wobbled |= panel.rotation != 0f;
        }

        Assert.True(wobbled);
        scene.RunSeconds(1.0);
        Assert.True(rotator.shakeIntensity < 0f);
        // The angle at rest need not be zero; it just has to stay the same from here on.
        float settled = panel.rotation;
        scene.RunSeconds(0.2);
        Assert.Equal(settled, panel.rotation);
    }

    [Fact]
    public void A_shaker_jitters_no_further_than_the_jolt_and_comes_back_to_exactly_its_place()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var shaker = scene.Attach<PanelShaker>(panel);
        scene.Step(2);
        Assert.Equal(Place, panel.anchoredPosition);

        shaker.Shake();
        // The jolt is given in move units and the position in canvas units, so the limit is
        // converted before the two are compared.
        float maxReach = PanelShaker.ShakeStart * MenuTime.CanvasUnitsPerMoveUnit;
        bool moved = false;
        for (int i = 0; i < 20; i++)
        {
            scene.Step();
            float reach = Vector2.Distance(panel.anchoredPosition, Place);
            Assert.True(reach <= maxReach + 1e-3f, $"reach {reach}");
            moved |= reach > 0.5f;
        }

        Assert.True(moved);
        scene.RunSeconds(0.5);
        // Compared exactly, without a tolerance, so repeated jolts cannot make the panel drift.
        Assert.Equal(Place, panel.anchoredPosition);
    }

    /// <summary>
    /// The scale is 16:9 divided by the window's own ratio, and never below 1. A 1024 by 768 window
    /// gives 1.778 / 1.333 = 4/3, while 2560 by 1080 would give 0.75 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1024, 768, 4f / 3f)]
    [InlineData(1000, 1000, 1f / 0.5625f)]
    public void The_background_grows_only_on_screens_taller_than_wide_sixteen_nine(int width, int height, float expected)
    {
        using var scene = new WidgetsTestScene();
        scene.Runtime.Screen.width = width;
        scene.Runtime.Screen.height = height;
        var background = scene.AddPanel(Vector2.Zero);
        scene.Attach<ScalerBG>(background);
        scene.Step();

        Assert.Equal(expected, background.localScale.X, 4);
        Assert.Equal(expected, background.localScale.Y, 4);
    }
}
