using System.Numerics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Effects;

/// <summary>The streaks at the view's edges follow the eye's own speed: none when slow, full when fast, none after a jump.</summary>
public sealed class SpeedStreakTests
{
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
