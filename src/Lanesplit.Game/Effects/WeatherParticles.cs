using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects;

/// <summary>
/// Rain and snow round the camera, as engine particles on the cosmetic stream: a box ahead of the eye kept full, each
/// drop wrapping round it, so nothing is spawned while riding. They follow <see cref="GameStateManager.isRaining"/>
/// and <see cref="GameStateManager.isSnowing"/>, and stay off while <see cref="Globals.showWeatherEffects"/> is off.
/// Drops are lit like the scene, so at night rain shows in the head lamp's beam.
/// </summary>
public sealed class WeatherParticles : Behaviour
{
    public const int RainDrops = 900;
    public const int SnowFlakes = 700;

    /// <summary>Rain falls this fast (world units a second); streaks stretch with the bike's speed through it.</summary>
    public const float RainSpeed = 16f;

    public const float SnowSpeed = 2.2f;

    public ParticleEmitter? rain;
    public ParticleEmitter? snow;

    /// <summary>What the fall stays round; the main camera when unset.</summary>
    public Transform? follow;

    public static WeatherParticles Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("WeatherParticles", parent);
        var weather = go.AddComponent<WeatherParticles>();
        weather.rain = CreateRain(runtime, go.transform);
        weather.snow = CreateSnow(runtime, go.transform);
        return weather;
    }

    protected override void LateUpdate()
    {
        bool effects = Globals.showWeatherEffects;
        SetFalling(rain, effects && GameStateManager.isRaining);
        SetFalling(snow, effects && GameStateManager.isSnowing);
        if (follow == null || follow.IsDestroyed)
        {
            follow = runtime.Render.mainCamera?.transform;
        }

        if (follow != null)
        {
            transform.position = follow.position;
        }
    }

    private static void SetFalling(ParticleEmitter? emitter, bool on)
    {
        if (emitter != null && emitter.gameObject.activeSelf != on)
        {
            emitter.gameObject.SetActive(on);
        }
    }

    private static ParticleEmitter CreateRain(Runtime runtime, Transform parent)
    {
        var e = Emitter(runtime, parent, "Rain");
        e.maxParticles = RainDrops;
        e.boxCenter = new Vector3(0f, 2.5f, 17f);
        e.boxSize = new Vector3(26f, 13f, 42f);
        e.startVelocity = new Vector3(0f, -RainSpeed, 0f);
        e.velocityJitter = new Vector3(0.4f, 2.5f, 0.4f);
        e.shape = ParticleShape.Streak;
        e.streakSeconds = 0.035f;
        e.startSize = 0.03f;
        e.sizeJitter = 0.008f;
        e.color = new Color(0.72f, 0.78f, 0.9f, 0.5f);
        e.emission = new Color(0.04f, 0.045f, 0.055f);
        return e;
    }

    private static ParticleEmitter CreateSnow(Runtime runtime, Transform parent)
    {
        var e = Emitter(runtime, parent, "Snow");
        e.maxParticles = SnowFlakes;
        e.boxCenter = new Vector3(0f, 3f, 18f);
        e.boxSize = new Vector3(30f, 14f, 44f);
        e.startVelocity = new Vector3(0f, -SnowSpeed, 0f);
        e.velocityJitter = new Vector3(0.5f, 0.6f, 0.5f);
        e.swayAmplitude = 0.45f;
        e.swayFrequency = 0.35f;
        e.shape = ParticleShape.Billboard;
        e.startSize = 0.1f;
        e.sizeJitter = 0.035f;
        e.color = new Color(1f, 1f, 1f, 0.9f);
        e.emission = new Color(0.1f, 0.1f, 0.12f);
        return e;
    }

    private static ParticleEmitter Emitter(Runtime runtime, Transform parent, string name)
    {
        var go = runtime.CreateGameObject(name, parent);
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.wrap = true;
        e.lit = true;
        e.fadeOut = false;
        return e;
    }
}
