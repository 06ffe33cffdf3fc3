namespace Lanesplit.Engine.Rendering;

/// <summary>The effect lists the host draws after the meshes: particles, lamp glows, lens flares and full-screen overlays.</summary>
public sealed partial class RenderSettings
{
    private readonly List<ParticleEmitter> _emitters = new(8);
    private readonly List<LensFlare> _flares = new(2);
    private readonly List<ScreenOverlay> _overlays = new(8);
    private readonly List<GlowPoints> _glows = new(64);

    /// <summary>Every particle emitter alive, in the order they were made.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Every lens flare alive, in the order they were made.</summary>
    public IReadOnlyList<LensFlare> Flares => _flares;

    /// <summary>Every screen overlay alive, in the order they were made (the host sorts by <see cref="ScreenOverlay.sortOrder"/>).</summary>
    public IReadOnlyList<ScreenOverlay> Overlays => _overlays;

    /// <summary>Every set of glow points alive.</summary>
    public IReadOnlyList<GlowPoints> Glows => _glows;

    internal void Register(ParticleEmitter e) => _emitters.Add(e);

    internal void Unregister(ParticleEmitter e) => _emitters.Remove(e);

    internal void Register(LensFlare f) => _flares.Add(f);

    internal void Unregister(LensFlare f) => _flares.Remove(f);

    internal void Register(ScreenOverlay o) => _overlays.Add(o);

    internal void Unregister(ScreenOverlay o) => _overlays.Remove(o);

    internal void Register(GlowPoints g) => _glows.Add(g);

    internal void Unregister(GlowPoints g) => _glows.Remove(g);
}
