using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// A traffic vehicle's lights and drop shadow: finding them in its model, head, tail, brake and indicator lamps, the
/// tunnel's switch-on, the glow on a wet road and the shadow away from the sun. A part of its <see cref="TrafficMover"/>.
/// </summary>
public sealed class TrafficLights
{
    /// <summary>The ground light fades out over this distance from the bike.</summary>
    public const float GroundLightReach = 60f;

    private readonly TrafficMover _vehicle;

    internal TrafficLights(TrafficMover vehicle) => _vehicle = vehicle;

    public GameObject? stopLeftObj;
    public GameObject? stopRightObj;
    public GameObject? stopMiddleObj;
    public GameObject? shortlightLeftObj;
    public GameObject? shortlightRightObj;
    public GameObject? backlightLeftObj;
    public GameObject? backlightRightObj;
    public GameObject? signalLeftObj;
    public GameObject? signalRightObj;
    public GameObject? lightGround;

    /// <summary>The ground light's own material, whose alpha follows the distance to the bike.</summary>
    public Material? lightMat;

    public float lightColor_r = 1f;
    public float lightColor_g = 1f;
    public float lightColor_b = 1f;
    public float lightColor_a = 1f;

    public bool isLightGroundActive;

    public bool isSignalingLeft;
    public bool isSignalingRight;
    public bool signalBlink;
    public float signalBlinkTimer;

    /// <summary>Half a blink period; random per activation.</summary>
    public float signalBlinkTime = 0.3f;

    public Transform? shadowTrans;

    public float absShadowX;
    public float shadowY;
    public float absShadowZ;
    public float absScaleX;

    /// <summary>Whether the vehicle was in the tunnel at the last physics step.</summary>
    public bool oldIsInTunnel;

    public void FindShadow()
    {
        var normal = _vehicle.trans.FindDeep(TrafficPartNames.Shadow);
        var high = _vehicle.trans.FindDeep(TrafficPartNames.ShadowHigh);
        var used = TrafficMover.IsHighQuality ? high : normal;
        var unused = TrafficMover.IsHighQuality ? normal : high;
        unused?.gameObject.SetActive(false);
        shadowTrans = used;
        if (used == null)
        {
            return;
        }

        used.gameObject.SetActive(true);
        var p = used.localPosition;
        absShadowX = MathF.Abs(p.X);
        shadowY = p.Y;
        absShadowZ = MathF.Abs(p.Z);
        absScaleX = MathF.Abs(used.localScale.X);
    }

    public void FindLights()
    {
        stopLeftObj = Child(TrafficPartNames.StopLeft);
        stopRightObj = Child(TrafficPartNames.StopRight);
        stopMiddleObj = Child(TrafficPartNames.StopMiddle);
        shortlightLeftObj = Child(TrafficPartNames.HeadlightLeft);
        shortlightRightObj = Child(TrafficPartNames.HeadlightRight);
        backlightLeftObj = Child(TrafficPartNames.TailLightLeft);
        backlightRightObj = Child(TrafficPartNames.TailLightRight);
        signalLeftObj = Child(TrafficPartNames.SignalLeft);
        signalRightObj = Child(TrafficPartNames.SignalRight);
        lightGround = Child(TrafficPartNames.GroundLight);

        isLightGroundActive = false;
        if (lightGround != null)
        {
            var renderer = lightGround.GetComponent<MeshRenderer>();
            bool used = Globals.graphicsQuality != GraphicsQuality.Low && !TrafficMover.IsNoon && renderer?.material != null;
            if (used)
            {
                // Its own copy: every vehicle fades its glow by its own distance to the bike.
                lightMat = new Material(renderer!.material!);
                renderer.material = lightMat;
                isLightGroundActive = true;
            }
            else
            {
                lightGround.SetActive(false);
            }
        }

        SetBrakeLights(false);
        SetHeadlights(false);
        SetTailLights(false);
        SetShown(signalLeftObj, false);
        SetShown(signalRightObj, false);
    }

    private GameObject? Child(string name) => _vehicle.trans.FindDeep(name)?.gameObject;

    /// <summary>The drop shadow falls away from the sun; an oncoming vehicle is turned round, so its offsets flip.</summary>
    public void PlaceShadow()
    {
        if (shadowTrans == null)
        {
            return;
        }

        bool sunOnRight = _vehicle.Manager?.isSunOnRight ?? false;
        float x = sunOnRight ? -absShadowX : absShadowX;
        float scaleX = sunOnRight ? absScaleX : -absScaleX;
        if (_vehicle.isOnOppositeLane)
        {
            x = -x;
            scaleX = -scaleX;
        }

        float z = _vehicle.isOnOppositeLane ? absShadowZ : -absShadowZ;
        shadowTrans.localPosition = new Vector3(x, shadowY, z);
        shadowTrans.localScale = new Vector3(scaleX, shadowTrans.localScale.Y, 1f);
    }

    public void SetHeadlights(bool on)
    {
        SetShown(shortlightLeftObj, on);
        SetShown(shortlightRightObj, on);
    }

    public void SetTailLights(bool on)
    {
        SetShown(backlightLeftObj, on);
        SetShown(backlightRightObj, on);
    }

    public void SetBrakeLights(bool on)
    {
        SetShown(stopLeftObj, on);
        SetShown(stopRightObj, on);
        SetShown(stopMiddleObj, on);
    }

    public static void SetShown(GameObject? obj, bool on)
    {
        if (obj != null && obj.activeSelf != on)
        {
            obj.SetActive(on);
        }
    }

    public static void SetAll(List<GameObject> objects, bool on)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SetShown(objects[i], on);
        }
    }

    /// <summary>A new activation: indicators off with their blink restarted, and the tunnel state forgotten.</summary>
    internal void ResetIndicators()
    {
        oldIsInTunnel = false;
        isSignalingLeft = false;
        isSignalingRight = false;
        signalBlink = false;
        signalBlinkTimer = 0f;
        SetShown(signalLeftObj, false);
        SetShown(signalRightObj, false);
    }

    /// <summary>Flips the blink phase every half period; a requested side shows in the on phase.</summary>
    public void BlinkIndicators(float dt)
    {
        signalBlinkTimer += dt;
        if (signalBlinkTimer > signalBlinkTime)
        {
            signalBlink = !signalBlink;
            SetShown(signalLeftObj, isSignalingLeft && signalBlink);
            SetShown(signalRightObj, isSignalingRight && signalBlink);
            signalBlinkTimer = 0f;
        }
    }

    /// <summary>
    /// Entering or leaving the tunnel: the wet-road glows go out inside, and by day the lights a driver switches on in
    /// a tunnel (headlights for oncoming vehicles, tail lights for the others) follow it.
    /// </summary>
    public void UpdateTunnelLights(float z)
    {
        var tunnel = _vehicle.Manager?.tunnel;
        bool inTunnel = tunnel != null && tunnel.IsInTunnel(z);
        if (inTunnel == oldIsInTunnel)
        {
            return;
        }

        if (TrafficMover.HighQualityRain)
        {
            SetAll(_vehicle.lightsForHighGfx, !inTunnel);
        }

        if (TrafficMover.IsNoon)
        {
            if (_vehicle.isOnOppositeLane)
            {
                SetHeadlights(inTunnel);
            }
            else
            {
                SetTailLights(inTunnel);
            }
        }

        oldIsInTunnel = inTunnel;
    }

    /// <summary>The glow on the road fades in as the bike comes within 60 units.</summary>
    public void UpdateGroundLight(float dz)
    {
        if (!isLightGroundActive || lightMat == null)
        {
            return;
        }

        lightColor_a = MathUtil.Clamp((GroundLightReach - MathF.Abs(dz)) * 0.0166666f, 0f, 1f);
        lightMat.SetColor(Material.ColorProperty, new Color(lightColor_r, lightColor_g, lightColor_b, lightColor_a));
    }
}
