using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>Riding through tunnels: the day materials swapped inside, and the light, far clip and mirror faded in their shadow.</summary>
public sealed class MotorTunnelLight
{
    private readonly MotorMover _bike;

    public MotorTunnelLight(MotorMover bike) => _bike = bike;

    /// <summary>The darkest the ambient and sun light get in tunnel shadow, as a share of full light.</summary>
    public const float TunnelShadowDarkest = 0.2f;

    public bool oldIsInTunnel;
    public bool oldIsInTunnelShadow;
    /// <summary>The far clip in full light: the camera's own, taken each time the bike rides into shadow from full light.</summary>
    public float originalCameraFarDistance = 200f;
    public float nightCameraFarDistance = 500f;

    /// <summary>1 in full light, 0 deep in tunnel shadow.</summary>
    public float tunnelLightValue = 1f;

    // The fade in progress: stepped once a frame after the updates, from the frame after it began. State, not a
    // routine, so that riding through tunnels allocates nothing.
    private bool _tunnelFading;
    private float _tunnelFadeTarget;
    private long _tunnelFadeStartFrame;

    /// <summary>Physics step: at noon the tunnel swaps the materials; its shadow starts a fade of the light.</summary>
    internal void FollowTunnel()
    {
        var tunnel = _bike.tunnelState;
        if (tunnel == null)
        {
            return;
        }

        bool inTunnel = tunnel.isMotorInTunnel;
        if (inTunnel != oldIsInTunnel)
        {
            oldIsInTunnel = inTunnel;
            _bike.services.effects.SetTunnelReverb(inTunnel);
            if (MotorLights.IsNoon)
            {
                if (inTunnel)
                {
                    MotorLights.ApplyAll(_bike.lights.materialsToBeChanged);
                }
                else
                {
                    MotorLights.RevertAll(_bike.lights.materialsToBeChanged);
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
        var cam = _bike.runtime.Render.mainCamera;
        if (to < from && !_tunnelFading && cam != null)
        {
            originalCameraFarDistance = cam.farClipPlane;
        }

        tunnelLightValue = from;
        _tunnelFadeTarget = to;
        _tunnelFading = true;
        _tunnelFadeStartFrame = _bike.runtime.Time.frameCount;
        StepTunnelFade();
    }

    /// <summary>After the frame's updates: the next step of a fade begun in an earlier frame.</summary>
    internal void ContinueTunnelFade()
    {
        if (_tunnelFading && _bike.runtime.Time.frameCount > _tunnelFadeStartFrame)
        {
            StepTunnelFade();
        }
    }

    private void StepTunnelFade()
    {
        float to = _tunnelFadeTarget;
        tunnelLightValue = MathUtil.Approach(tunnelLightValue, to, _bike.curSpeed * 0.06f * _bike.runtime.Time.deltaTime);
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
        _bike.runtime.Render.ambientColor = Scaled(_bike.lights.originalAmbientColor, c);
        if (_bike.lights.directionalLight != null)
        {
            _bike.lights.directionalLight.color = Scaled(_bike.lights.originalDirectionalColor, c);
        }

        var cam = _bike.runtime.Render.mainCamera;
        if (cam != null)
        {
            cam.farClipPlane = nightCameraFarDistance + (value * (originalCameraFarDistance - nightCameraFarDistance));
        }

        if (_bike.lights.hasMirror && _bike.lights.mirrorMat != null)
        {
            _bike.lights.mirrorMat.SetFloat(MotorLights.FresnelPowerProperty, MathUtil.LerpUnclamped(_bike.lights.nightMirrorFresnelPower, _bike.lights.originalMirrorFresnelPower, value));
            _bike.lights.mirrorMat.SetFloat(MotorLights.EmissionFactorProperty, MathUtil.LerpUnclamped(_bike.lights.nightMirrorEmissionFactor, _bike.lights.originalMirrorEmissionFactor, value));
        }

        if (MotorLights.IsNoon)
        {
            _bike.cockpit.SetReadoutColor(Color.Lerp(_bike.cockpit.digitalIndicatorColorNight, _bike.cockpit.digitalIndicatorColorDay, value));
        }
    }

    /// <summary>A colour darkened by <paramref name="k"/>; its alpha stays.</summary>
    private static Color Scaled(Color color, float k) => new(color.r * k, color.g * k, color.b * k, color.a);

}
