using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficMover
{
    /// <summary>The ground light fades out over this distance from the bike.</summary>
    public const float GroundLightReach = 60f;

    private void FindShadow()
    {
        var normal = trans.FindDeep(TrafficPartNames.Shadow);
        var high = trans.FindDeep(TrafficPartNames.ShadowHigh);
        var used = IsHighQuality ? high : normal;
        var unused = IsHighQuality ? normal : high;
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

    private void FindLights()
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
            bool used = Globals.graphicsQuality != GraphicsQuality.Low && !IsNoon && renderer?.material != null;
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

    private GameObject? Child(string name) => trans.FindDeep(name)?.gameObject;

    /// <summary>The drop shadow falls away from the sun; an oncoming vehicle is turned round, so its offsets flip.</summary>
    private void PlaceShadow()
    {
        if (shadowTrans == null)
        {
            return;
        }

        bool sunOnRight = Manager?.isSunOnRight ?? false;
        float x = sunOnRight ? -absShadowX : absShadowX;
        float scaleX = sunOnRight ? absScaleX : -absScaleX;
        if (isOnOppositeLane)
        {
            x = -x;
            scaleX = -scaleX;
        }

        float z = isOnOppositeLane ? absShadowZ : -absShadowZ;
        shadowTrans.localPosition = new Vector3(x, shadowY, z);
        shadowTrans.localScale = new Vector3(scaleX, shadowTrans.localScale.Y, 1f);
    }

    internal void SetHeadlights(bool on)
    {
        SetShown(shortlightLeftObj, on);
        SetShown(shortlightRightObj, on);
    }

    private void SetTailLights(bool on)
    {
        SetShown(backlightLeftObj, on);
        SetShown(backlightRightObj, on);
    }

    private void SetBrakeLights(bool on)
    {
        SetShown(stopLeftObj, on);
        SetShown(stopRightObj, on);
        SetShown(stopMiddleObj, on);
    }

    private static void SetShown(GameObject? obj, bool on)
    {
        if (obj != null && obj.activeSelf != on)
        {
            obj.SetActive(on);
        }
    }

    private static void SetAll(List<GameObject> objects, bool on)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            SetShown(objects[i], on);
        }
    }

    /// <summary>Flips the blink phase every half period; a requested side shows in the on phase.</summary>
    private void BlinkIndicators(float dt)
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
    private void UpdateTunnelLights(float z)
    {
        var tunnel = Manager?.tunnel;
        bool inTunnel = tunnel != null && tunnel.IsInTunnel(z);
        if (inTunnel == oldIsInTunnel)
        {
            return;
        }

        if (HighQualityRain)
        {
            SetAll(lightsForHighGfx, !inTunnel);
        }

        if (IsNoon)
        {
            if (isOnOppositeLane)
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
    private void UpdateGroundLight(float dz)
    {
        if (!isLightGroundActive || lightMat == null)
        {
            return;
        }

        lightColor_a = MathUtil.Clamp((GroundLightReach - MathF.Abs(dz)) * 0.0166666f, 0f, 1f);
        lightMat.SetColor(Material.ColorProperty, new Color(lightColor_r, lightColor_g, lightColor_b, lightColor_a));
    }
}
