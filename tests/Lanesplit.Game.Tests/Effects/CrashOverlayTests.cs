using Lanesplit.Game.Core;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Effects;

[Collection("GameState")]
public sealed class CrashOverlayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrashCracksTheVisorFlaresTheVignetteAndShowsBloodOnlyWithTheSetting(bool blood)
    {
        using var context = new GameTestContext();
        var crash = CrashOverlays.Create(context.Runtime);
        context.Host.Step();
        Assert.False(crash.crack!.isVisible);
        Assert.False(crash.vignette!.isVisible);

        Globals.showBloodEffects = blood;
        crash.Play();
        context.Host.RunSeconds(0.1);

        Assert.True(crash.vignette.color.a > 0.7f);
        Assert.True(crash.crack.isVisible);
        Assert.Equal(blood, crash.blood!.isVisible);
        Assert.NotNull(crash.crack.texture?.pixels);
    }

    [Fact]
    public void WithNobodyDownTheOverlaysClearAndASecondCallForTheSameCrashChangesNothing()
    {
        using var context = new GameTestContext();
        var crash = CrashOverlays.Create(context.Runtime);
        crash.Play();
        context.Host.RunSeconds(0.05);
        float vignette = crash.vignette!.color.a;
        crash.Play();
        context.Host.Step();
        Assert.True(crash.vignette.color.a < vignette, "the same crash does not restart its vignette");

        context.Host.RunSeconds(CrashOverlays.VignetteSeconds);
        Assert.False(crash.vignette.isVisible);
        Assert.False(crash.crack!.isVisible);
    }

    [Fact]
    public void TheImagesAreMadeOncePerRuntime()
    {
        using var context = new GameTestContext();
        var a = OverlayImages.VisorCrack(context.Runtime);
        var b = OverlayImages.VisorCrack(context.Runtime);
        Assert.Same(a, b);

        // The crack is drawn on a clear visor: most of it is see-through, some of it is not.
        int opaque = 0, clear = 0;
        for (int i = 3; i < a.pixels!.Length; i += 4)
        {
            if (a.pixels[i] > 128)
            {
                opaque++;
            }
            else if (a.pixels[i] == 0)
            {
                clear++;
            }
        }

        Assert.InRange(opaque, 2000, a.width * a.height / 4);
        Assert.True(clear > a.width * a.height / 2);
    }
}
