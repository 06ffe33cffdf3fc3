using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    /// <summary>The darkest the ambient and sun light get in tunnel shadow, as a share of full light.</summary>
    public const float TunnelShadowDarkest = 0.2f;

    public bool oldIsInTunnel;
    public bool oldIsInTunnelShadow;
    /// <summary>The far clip in full light: the camera's own, taken each time the bike rides into shadow from full light.</summary>
    public float orjCameraFarDistance = 200f;
    public float nightCameraFarDistance = 500f;

    /// <summary>1 in full light, 0 deep in tunnel shadow.</summary>
    public float tunnelLightValue = 1f;

    // The fade in progress: stepped once a frame after the updates, from the frame after it began. State, not a
    // routine, so that riding through tunnels allocates nothing.
    private bool _tunnelFading;
    private float _tunnelFadeTarget;
    private long _tunnelFadeStartFrame;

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
            StartTunnelFade(inShadow ? 1f : 0f, inShadow ? 0f : 1f);
        }
    }

    /// <summary>Fades the light at the pace of the bike: the faster it rides in, the quicker it darkens.</summary>
    private void StartTunnelFade(float from, float to)
    {
        // Leaving the shadow brings back the camera's own draw distance, not a fixed one that may be shorter
        // than where the road and traffic appear.
        var cam = runtime.Render.mainCamera;
        if (to < from && !_tunnelFading && cam != null)
        {
            orjCameraFarDistance = cam.farClipPlane;
        }

        tunnelLightValue = from;
        _tunnelFadeTarget = to;
        _tunnelFading = true;
        _tunnelFadeStartFrame = Time.frameCount;
        StepTunnelFade();
    }

    /// <summary>After the frame's updates: the next step of a fade begun in an earlier frame.</summary>
    private void ContinueTunnelFade()
    {
        if (_tunnelFading && Time.frameCount > _tunnelFadeStartFrame)
        {
            StepTunnelFade();
        }
    }

    private void StepTunnelFade()
    {
        float to = _tunnelFadeTarget;
        tunnelLightValue = MathUtil.Approach(tunnelLightValue, to, curSpeed * 0.06f * Time.deltaTime);
        if (MathF.Abs(tunnelLightValue - to) >= 0.01f)
        {
            ApplyTunnelLight(tunnelLightValue);
            return;
        }

        // Land exactly on the end values, so no trace of the fade is left behind.
        tunnelLightValue = to;
        ApplyTunnelLight(to);
        _tunnelFading = false;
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
