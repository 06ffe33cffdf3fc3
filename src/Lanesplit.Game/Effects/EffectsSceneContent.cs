using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects.Cockpit;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The presentation of an in-game scene beside the road, the traffic and the bike: the sky, rain and snow, the
/// lightning flash, the sun's flare and the crash overlays, under one parent. Also makes sure the glove materials
/// are registered before the bike wakes and puts its gloves on.
/// </summary>
public static class EffectsSceneContent
{
    public const string RootName = "Effects";

    public static EffectsParts Build(Runtime runtime, TimeOfDay timeOfDay)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GloveMaterials.Install(runtime.Resources);
        var root = runtime.CreateGameObject(RootName).transform;
        SpeedStreaks.Create(runtime, root);
        return new EffectsParts(
            SkyDome.Create(runtime, timeOfDay, root),
            WeatherParticles.Create(runtime, root),
            LightningFlash.Create(runtime, root),
            SunFlare.Create(runtime, root),
            CrashOverlays.Create(runtime, root));
    }
}

/// <summary>What <see cref="EffectsSceneContent.Build"/> made.</summary>
public sealed record EffectsParts(SkyDome sky, WeatherParticles weather, LightningFlash lightning, SunFlare sunFlare, CrashOverlays crash);
