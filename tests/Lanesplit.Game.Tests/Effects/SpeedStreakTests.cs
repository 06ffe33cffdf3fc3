using System.Numerics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Effects;

/// <summary>The streaks at the view's edges follow the eye's own speed: none when slow, full when fast, none after a jump.</summary>
[Collection("GameState")]
public sealed class SpeedStreakTests
{
    [Fact]
    public void ReducedMotionDrawsNoStreaksAtAnySpeed()
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var cam = rt.CreateGameObject("Main Camera");
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        var streaks = SpeedStreaks.Create(rt);
        var renderers = new List<MeshRenderer>();
        streaks.GetComponentsInChildren(renderers);
        bool before = DesktopSettings.reducedMotion;
        DesktopSettings.reducedMotion = true;
        try
        {
            for (int i = 0; i < 270; i++)
            {
                cam.transform.position += new Vector3(0f, 0f, 260f / 3.6f / 90f);
                context.Host.Step();
                Assert.True(renderers.TrueForAll(r => !r.enabled), $"a streak showed on frame {i}");
            }

            Assert.True(streaks.speedKmh > 200f, "the eye did not move fast");
            Assert.Equal(0f, streaks.strength);
        }
        finally
        {
            DesktopSettings.reducedMotion = before;
        }
    }

    [Theory]
    [InlineData(80f, false)]
    [InlineData(119f, false)]
    [InlineData(180f, true)]
    [InlineData(260f, true)]
    public void TheStreaksShowOnlyPastTheirThreshold(float kmh, bool shown)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var cam = rt.CreateGameObject("Main Camera");
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        var streaks = SpeedStreaks.Create(rt);
        var renderers = new List<MeshRenderer>();
        streaks.GetComponentsInChildren(renderers);

        // Three seconds at a steady speed, the eye moved along the road every frame.
        for (int i = 0; i < 270; i++)
        {
            cam.transform.position += new Vector3(0f, 0f, kmh / 3.6f / 90f);
            context.Host.Step();
        }

        Assert.InRange(streaks.speedKmh, kmh * 0.95f, kmh * 1.05f);
        Assert.Equal(shown, renderers.TrueForAll(r => r.enabled));
        Assert.Equal(SpeedStreaks.StrengthAt(kmh), streaks.strength, 2);

        // A jump of the eye (a restart far back down the road) is not speed.
        cam.transform.position = Vector3.Zero;
        context.Host.Step();
        Assert.True(streaks.speedKmh <= kmh, $"a jump read as {streaks.speedKmh:F0} km/h");
    }
}
