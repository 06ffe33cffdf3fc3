/*
 * Covers how effect components reach the renderer: adding one lists it in the runtime's Render
 * registry, destroying its object takes it out, and isVisible says whether it is worth drawing.
 * Being listed and being visible are separate, since visibility also depends on the component's
 * own settings. Each test builds its own HeadlessHost, so the lists start empty.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Engine.Tests.Rendering;

public class EffectRegistryTests
{
    [Fact]
    public void EffectsAreListedForTheHostWhileAliveAndLeaveWhenDestroyed()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var go = rt.CreateGameObject("fx");
        var emitter = go.AddComponent<ParticleEmitter>();
        var overlay = go.AddComponent<ScreenOverlay>();
        var flare = go.AddComponent<LensFlare>();
        var glows = go.AddComponent<GlowPoints>();
        Assert.Same(emitter, Assert.Single(rt.Render.Emitters));
        Assert.Same(overlay, Assert.Single(rt.Render.Overlays));
        Assert.Same(flare, Assert.Single(rt.Render.Flares));
        Assert.Same(glows, Assert.Single(rt.Render.Glows));

        // The lists are checked only after a step, so removal is required by the end of that frame
        // and not at the call itself.
        rt.Destroy(go);
        host.Step();
        Assert.Empty(rt.Render.Emitters);
        Assert.Empty(rt.Render.Overlays);
        Assert.Empty(rt.Render.Flares);
        Assert.Empty(rt.Render.Glows);
    }

    /// <summary>
    /// The first row meets all conditions and each other row breaks just one: an alpha of 0.001 is
    /// too faint, then the component is disabled, then its object is inactive.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, true, true)]
    [InlineData(0.001f, true, true, false)]
    [InlineData(0.5f, false, true, false)]
    [InlineData(0.5f, true, false, false)]
    public void AnOverlayIsDrawnOnlyWhileEnabledActiveAndStrongEnoughToSee(float alpha, bool enabled, bool active, bool visible)
    {
        using var host = new HeadlessHost();
        var go = host.Runtime.CreateGameObject("flash");
        var overlay = go.AddComponent<ScreenOverlay>();
        overlay.color = Color.white.WithAlpha(alpha);
        overlay.enabled = enabled;
        go.SetActive(active);
        host.Step();

        Assert.Equal(visible, overlay.isVisible);
    }

    [Fact]
    public void AFlareWithNoBrightnessAndGlowPointsWithoutPointsAreNotDrawn()
    {
        using var host = new HeadlessHost();
        var go = host.Runtime.CreateGameObject("sun");
        var flare = go.AddComponent<LensFlare>();
        var glows = go.AddComponent<GlowPoints>();
        Assert.True(flare.isVisible);
        Assert.False(glows.isVisible);

        // No step runs between these changes and the checks, so isVisible has to follow the
        // current values at once. A single point is enough to make the glows visible.
        flare.brightness = 0f;
        glows.points = [System.Numerics.Vector3.Zero];
        Assert.False(flare.isVisible);
        Assert.True(glows.isVisible);
    }
}
