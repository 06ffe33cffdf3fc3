using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// A traffic vehicle's lights and drop shadow: finding them in its model, head, tail, brake and indicator lamps, the
/// tunnel's switch-on, the glow on a wet road and the shadow away from the sun. A part of its <see cref="TrafficMover"/>,
/// whose light fields it sets.
/// </summary>
internal sealed class TrafficLights(TrafficMover vehicle)
{
    /// <summary>The ground light fades out over this distance from the bike.</summary>
    public const float GroundLightReach = 60f;

    public void FindShadow()
    {
        var normal = vehicle.trans.FindDeep(TrafficPartNames.Shadow);
        var high = vehicle.trans.FindDeep(TrafficPartNames.ShadowHigh);
        var used = TrafficMover.IsHighQuality ? high : normal;
        var unused = TrafficMover.IsHighQuality ? normal : high;
        unused?.gameObject.SetActive(false);
        vehicle.shadowTrans = used;
        if (used == null)
        {
            return;
        }

        used.gameObject.SetActive(true);
        var p = used.localPosition;
        vehicle.absShadowX = MathF.Abs(p.X);
        vehicle.shadowY = p.Y;
        vehicle.absShadowZ = MathF.Abs(p.Z);
        vehicle.absScaleX = MathF.Abs(used.localScale.X);
    }

    public void FindLights()
    {
        vehicle.stopLeftObj = Child(TrafficPartNames.StopLeft);
        vehicle.stopRightObj = Child(TrafficPartNames.StopRight);
        vehicle.stopMiddleObj = Child(TrafficPartNames.StopMiddle);
        vehicle.shortlightLeftObj = Child(TrafficPartNames.HeadlightLeft);
        vehicle.shortlightRightObj = Child(TrafficPartNames.HeadlightRight);
        vehicle.backlightLeftObj = Child(TrafficPartNames.TailLightLeft);
        vehicle.backlightRightObj = Child(TrafficPartNames.TailLightRight);
        vehicle.signalLeftObj = Child(TrafficPartNames.SignalLeft);
        vehicle.signalRightObj = Child(TrafficPartNames.SignalRight);
        vehicle.lightGround = Child(TrafficPartNames.GroundLight);

        vehicle.isLightGroundActive = false;
        if (vehicle.lightGround != null)
        {
            var renderer = vehicle.lightGround.GetComponent<MeshRenderer>();
            bool used = Globals.graphicsQuality != GraphicsQuality.Low && !TrafficMover.IsNoon && renderer?.material != null;
            if (used)
            {
                // Its own copy: every vehicle fades its glow by its own distance to the bike.
                vehicle.lightMat = new Material(renderer!.material!);
                renderer.material = vehicle.lightMat;
                vehicle.isLightGroundActive = true;
            }
            else
            {
                vehicle.lightGround.SetActive(false);
            }
        }

        SetBrakeLights(false);
        SetHeadlights(false);
        SetTailLights(false);
        SetShown(vehicle.signalLeftObj, false);
        SetShown(vehicle.signalRightObj, false);
    }

    private GameObject? Child(string name) => vehicle.trans.FindDeep(name)?.gameObject;

    /// <summary>The drop shadow falls away from the sun; an oncoming vehicle is turned round, so its offsets flip.</summary>
    public void PlaceShadow()
    {
        if (vehicle.shadowTrans == null)
        {
            return;
        }

        bool sunOnRight = vehicle.Manager?.isSunOnRight ?? false;
        float x = sunOnRight ? -vehicle.absShadowX : vehicle.absShadowX;
        float scaleX = sunOnRight ? vehicle.absScaleX : -vehicle.absScaleX;
        if (vehicle.isOnOppositeLane)
        {
            x = -x;
            scaleX = -scaleX;
        }

        float z = vehicle.isOnOppositeLane ? vehicle.absShadowZ : -vehicle.absShadowZ;
        vehicle.shadowTrans.localPosition = new Vector3(x, vehicle.shadowY, z);
        vehicle.shadowTrans.localScale = new Vector3(scaleX, vehicle.shadowTrans.localScale.Y, 1f);
    }

    public void SetHeadlights(bool on)
    {
        SetShown(vehicle.shortlightLeftObj, on);
        SetShown(vehicle.shortlightRightObj, on);
    }

    public void SetTailLights(bool on)
    {
        SetShown(vehicle.backlightLeftObj, on);
        SetShown(vehicle.backlightRightObj, on);
    }

    public void SetBrakeLights(bool on)
    {
        SetShown(vehicle.stopLeftObj, on);
        SetShown(vehicle.stopRightObj, on);
        SetShown(vehicle.stopMiddleObj, on);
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

    /// <summary>Flips the blink phase every half period; a requested side shows in the on phase.</summary>
    public void BlinkIndicators(float dt)
    {
        vehicle.signalBlinkTimer += dt;
        if (vehicle.signalBlinkTimer > vehicle.signalBlinkTime)
        {
            vehicle.signalBlink = !vehicle.signalBlink;
            SetShown(vehicle.signalLeftObj, vehicle.isSignalingLeft && vehicle.signalBlink);
            SetShown(vehicle.signalRightObj, vehicle.isSignalingRight && vehicle.signalBlink);
            vehicle.signalBlinkTimer = 0f;
        }
    }

    /// <summary>
    /// Entering or leaving the tunnel: the wet-road glows go out inside, and by day the lights a driver switches on in
    /// a tunnel (headlights for oncoming vehicles, tail lights for the others) follow it.
    /// </summary>
    public void UpdateTunnelLights(float z)
    {
        var tunnel = vehicle.Manager?.tunnel;
        bool inTunnel = tunnel != null && tunnel.IsInTunnel(z);
        if (inTunnel == vehicle.oldIsInTunnel)
        {
            return;
        }

        if (TrafficMover.HighQualityRain)
        {
            SetAll(vehicle.lightsForHighGfx, !inTunnel);
        }

        if (TrafficMover.IsNoon)
        {
            if (vehicle.isOnOppositeLane)
            {
                SetHeadlights(inTunnel);
            }
            else
            {
                SetTailLights(inTunnel);
            }
        }

        vehicle.oldIsInTunnel = inTunnel;
    }

    /// <summary>The glow on the road fades in as the bike comes within 60 units.</summary>
    public void UpdateGroundLight(float dz)
    {
        if (!vehicle.isLightGroundActive || vehicle.lightMat == null)
        {
            return;
        }

        vehicle.lightColor_a = MathUtil.Clamp((GroundLightReach - MathF.Abs(dz)) * 0.0166666f, 0f, 1f);
        vehicle.lightMat.SetColor(Material.ColorProperty, new Color(vehicle.lightColor_r, vehicle.lightColor_g, vehicle.lightColor_b, vehicle.lightColor_a));
    }
}
