/*
 * Checks the crash overlays in two ways: the vignette's timing after Play, and the pixels of the
 * generated crack and blood images. The timing test samples the vignette's alpha at set moments on
 * the simulated clock. The image tests call OverlayImages directly and compare object identity, to
 * prove caching, and pixel data, to prove that variants differ.
 */
using Lanesplit.Game.Effects;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Effects;

[Collection("GameState")]
public sealed class CrashOverlayTests
{
    [Fact]
    public void ACrashFlaresTheVignetteWhichThenFadesAndASecondCallForTheSameCrashChangesNothing()
    {
        using var context = new GameTestContext();
        var crash = CrashOverlays.Create(context.Runtime);
        context.Host.Step();
        Assert.False(crash.vignette!.isVisible);

        crash.Play();
        context.Host.RunSeconds(0.1);
        float flared = crash.vignette.color.a;
        Assert.True(flared > 0.7f, $"vignette at {flared}");

        crash.Play();
        context.Host.Step();
        // A restart would lift the alpha back up; still being below the earlier sample shows that
        // the fade simply went on.
        Assert.True(crash.vignette.color.a < flared, "the same crash does not restart its vignette");

        // With the 0.1 seconds already run, this goes past the whole length of the fade.
        context.Host.RunSeconds(CrashOverlays.VignetteSeconds);
        Assert.False(crash.vignette.isVisible);
    }

    [Fact]
    public void EachVariantOfTheCrackAndTheBloodIsItsOwnPicture()
    {
        using var context = new GameTestContext();
        var cracks = new[] { OverlayImages.VisorCrack(context.Runtime, 0), OverlayImages.VisorCrack(context.Runtime, 1) };
        var blood = new[] { OverlayImages.Blood(context.Runtime, 0), OverlayImages.Blood(context.Runtime, 1), OverlayImages.Blood(context.Runtime, 2) };

        Assert.NotEqual(cracks[0].pixels, cracks[1].pixels);
        Assert.NotEqual(blood[0].pixels, blood[1].pixels);
        Assert.NotEqual(blood[1].pixels, blood[2].pixels);
        Assert.Same(cracks[1], context.Runtime.Resources.Load<Lanesplit.Engine.Rendering.Texture>(OverlayImages.VisorCrackPathOf(1)));
        // An index equal to the number of variants wraps round to variant 0 and returns the same
        // cached image.
        Assert.Same(blood[0], OverlayImages.Blood(context.Runtime, OverlayImages.BloodVariants));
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
        // Pixels are four bytes with alpha last, so the walk starts at 3. Alphas from 1 to 128
        // count as neither opaque nor clear.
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
