/*
 * Checks the glass and blood pictures laid over the screen when a run ends in a crash.
 * StartCrashEffect picks one picture of each kind and records its index, with −1 meaning none;
 * time then fades the picture and clears the index. The blood setting is a static read when the
 * effect starts, so a test must set it first.
 */
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class GameOverCrashOverlayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_shows_broken_glass_and_blood_only_when_blood_is_on(bool blood)
    {
        using var f = new GameOverHudRun(GameMode.Endless);
        Globals.showBloodEffects = blood;

        f.Hud.StartCrashEffect();

        Assert.Equal(blood, f.Hud.crash.activeBloodSplatterIndex >= 0);
        Assert.True(f.Hud.crash.activeGlassBreakerIndex >= 0);
        // The picture is looked up through the active index, as the test can't assume which one
        // was picked.
        var glass = f.Hud.crash.glassBreakers[f.Hud.crash.activeGlassBreakerIndex];
        Assert.True(glass.visible);
        Assert.Equal(CrashOverlays.CrashOverlayAlpha, glass.alpha, 3);

        // Each overlay is a full-screen picture that the resources hold (not a plain rectangle).
        var picture = Assert.IsType<Sprite>(glass);
        Assert.NotNull(f.Context.Runtime.Resources.Load<Texture>(picture.image!));
        if (blood)
        {
            var splash = Assert.IsType<Sprite>(f.Hud.crash.bloodSplatters[f.Hud.crash.activeBloodSplatterIndex]);
            Assert.NotNull(f.Context.Runtime.Resources.Load<Texture>(splash.image!));
        }

        // The crash effect leaves the menu buttons blocked.
        Assert.False(MenuGlobals.isButtonsReady);
    }

    [Fact]
    public void Blood_fades_in_three_seconds_and_glass_in_five()
    {
        using var f = new GameOverHudRun(GameMode.Endless);
        Globals.showBloodEffects = true;
        f.Hud.StartCrashEffect();
        var blood = f.Hud.crash.bloodSplatters[f.Hud.crash.activeBloodSplatterIndex];

        // 3.1 s is just past the blood's three seconds, and 3.1 + 2.0 = 5.1 s just past the
        // glass's five, so the first check also shows that the two timers differ.
        f.Seconds(3.1);
        Assert.False(blood.visible);
        Assert.Equal(-1, f.Hud.crash.activeBloodSplatterIndex);
        Assert.True(f.Hud.crash.activeGlassBreakerIndex >= 0);

        f.Seconds(2.0);
        Assert.Equal(-1, f.Hud.crash.activeGlassBreakerIndex);
    }

    /// <summary>
    /// Alpha is 0.8 × (1 − timer / fadeTime): half-way through either time gives 0.4. Past the end,
    /// as at 6 s of 5, it stops at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0.8f)]
    [InlineData(1.5f, 3f, 0.4f)]
    [InlineData(2.5f, 5f, 0.4f)]
    [InlineData(6f, 5f, 0f)]
    public void Overlays_fade_linearly_from_0_8(float timer, float fadeTime, float alpha)
        => Assert.Equal(alpha, CrashOverlays.CrashOverlayAlphaAt(timer, fadeTime), 4);
}
