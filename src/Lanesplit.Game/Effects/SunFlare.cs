using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The sun's lens flare while <see cref="GameStateManager.isLensFlareActive"/>: a flare far ahead, low over the
/// horizon on the sun's side (held inside the view, where a flare can be seen), fading in and out, and gone in the
/// tunnel and its darkened approach.
/// </summary>
public sealed class SunFlare : Behaviour
{
    /// <summary>How far from the eye the flare's light sits: far enough that riding never moves it.</summary>
    public const float Distance = 20000f;

    /// <summary>The flare keeps within this many degrees left or right of straight ahead, and this high above the horizon.</summary>
    public const float MaxAzimuth = 30f;

    public const float MinElevation = 5f;
    public const float MaxElevation = 13f;

    /// <summary>Brightness change a second when the flare comes or goes.</summary>
    public const float FadeSpeed = 2f;

    public LensFlare? flare;
    public ITunnelState? tunnel;

    /// <summary>The eye the flare is placed for; the main camera when unset.</summary>
    public Transform? eye;

    public float brightness;

    private bool _lookedForTunnel;

    public static SunFlare Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("SunFlare", parent);
        var sun = go.AddComponent<SunFlare>();
        sun.flare = go.AddComponent<LensFlare>();
        sun.flare.brightness = 0f;
        sun.flare.color = new Color(1f, 0.96f, 0.88f);
        return sun;
    }

    /// <summary>Where the flare's light is seen from the eye, for a sun whose light shines along <paramref name="sunLightDirection"/>.</summary>
    public static Vector3 DirectionFor(Vector3 sunLightDirection)
    {
        var toSun = -sunLightDirection;
        float azimuth = MathF.Atan2(toSun.X, MathF.Max(toSun.Z, 1e-3f)) * 180f / MathF.PI;
        float horizontal = new Vector2(toSun.X, toSun.Z).Length();
        float elevation = MathF.Atan2(toSun.Y, MathF.Max(horizontal, 1e-3f)) * 180f / MathF.PI;
        azimuth = MathUtil.Clamp(azimuth, -MaxAzimuth, MaxAzimuth);
        elevation = MathUtil.Clamp(elevation, MinElevation, MaxElevation);
        float a = azimuth * MathF.PI / 180f, e = elevation * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
    }

    protected override void LateUpdate()
    {
        if (flare == null || !runtime.App.isDrawn)
        {
            return;
        }

        if (tunnel == null && !_lookedForTunnel)
        {
            // Once: a scene without a tunnel must not be searched every frame.
            _lookedForTunnel = true;
            tunnel = runtime.FindObjectOfType<ITunnelState>();
        }

        bool dark = tunnel != null && (tunnel.isMotorInTunnel || tunnel.isMotorInTunnelShadow);
        var sun = runtime.Render.FindSun();
        bool wanted = GameStateManager.isLensFlareActive && !dark && sun != null;
        brightness = MathUtil.MoveTowards(brightness, wanted ? 1f : 0f, FadeSpeed * Time.deltaTime);
        flare.brightness = brightness;
        if (brightness <= 0f || sun == null)
        {
            return;
        }

        if (eye == null || eye.IsDestroyed)
        {
            eye = runtime.Render.mainCamera?.transform;
        }

        if (eye != null)
        {
            transform.position = eye.position + (DirectionFor(sun.direction) * Distance);
        }
    }
}
