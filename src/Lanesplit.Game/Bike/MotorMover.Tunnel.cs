using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    /// <summary>The darkest the ambient and sun light get in tunnel shadow, as a share of full light.</summary>
    public const float TunnelShadowDarkest = 0.2f;

    public bool oldIsInTunnel;
    public bool oldIsInTunnelShadow;
    public float orjCameraFarDistance = 200f;
    public float nightCameraFarDistance = 500f;

    /// <summary>1 in full light, 0 deep in tunnel shadow.</summary>
    public float tunnelLightValue = 1f;

    private Routine? _tunnelFade;

    /// <summary>Physics step: at noon the tunnel swaps the materials; its shadow starts a fade of the light.</summary>
    private void FollowTunnel()
    {
        var tunnel = tunnelState;
        if (tunnel == null)
        {
            return;
        }

        bool inTunnel = tunnel.isMotorInTunnel;
        if (inTunnel != oldIsInTunnel)
        {
            oldIsInTunnel = inTunnel;
            AudioManager.SetTunnelReverb(inTunnel);
            if (IsNoon)
            {
                if (inTunnel)
                {
                    ApplyAll(materialsToBeChanged);
                }
                else
                {
                    RevertAll(materialsToBeChanged);
                }
            }
        }

        bool inShadow = tunnel.isMotorInTunnelShadow;
        if (inShadow != oldIsInTunnelShadow)
        {
            oldIsInTunnelShadow = inShadow;
            StopCoroutine(_tunnelFade);
            _tunnelFade = StartCoroutine(FadeTunnelLight(inShadow ? 1f : 0f, inShadow ? 0f : 1f));
        }
    }

    /// <summary>Fades the light at the pace of the bike: the faster it rides in, the quicker it darkens.</summary>
    private IEnumerator FadeTunnelLight(float from, float to)
    {
        tunnelLightValue = from;
        while (true)
        {
            tunnelLightValue = MathUtil.Approach(tunnelLightValue, to, curSpeed * 0.06f * Time.deltaTime);
            if (MathF.Abs(tunnelLightValue - to) < 0.01f)
            {
                break;
            }

            ApplyTunnelLight(tunnelLightValue);
            yield return null;
        }

        // Land exactly on the end values, so no trace of the fade is left behind.
        tunnelLightValue = to;
        ApplyTunnelLight(to);
        _tunnelFade = null;
    }

    /// <summary>Ambient, sun, far clip, mirror and (at noon) the read-outs, between the dark (0) and full light (1).</summary>
    public void ApplyTunnelLight(float value)
    {
        float c = MathF.Max(value, TunnelShadowDarkest);
        runtime.Render.ambientColor = Scaled(orjAmbientColor, c);
        if (directionalLight != null)
        {
            directionalLight.color = Scaled(orjDirectionalColor, c);
        }

        var cam = runtime.Render.mainCamera;
        if (cam != null)
        {
            cam.farClipPlane = nightCameraFarDistance + (value * (orjCameraFarDistance - nightCameraFarDistance));
        }

        if (hasMirror && mirrorMat != null)
        {
            mirrorMat.SetFloat(FresnelPowerProperty, MathUtil.LerpUnclamped(nightMirrorFresnelPower, orjMirrorFresnelPower, value));
            mirrorMat.SetFloat(EmissionFactorProperty, MathUtil.LerpUnclamped(nightMirrorEmissionFactor, orjMirrorEmissionFactor, value));
        }

        if (IsNoon)
        {
            SetReadoutColor(Color.Lerp(digitalIndicatorColorNight, digitalIndicatorColorDay, value));
        }
    }

    /// <summary>A colour darkened by <paramref name="k"/>; its alpha stays.</summary>
    private static Color Scaled(Color color, float k) => new(color.r * k, color.g * k, color.b * k, color.a);
}
