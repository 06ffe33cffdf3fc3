using System.Numerics;

namespace Lanesplit.Engine.Audio;

/// <summary>Distance fall-off, pan, air filtering and doppler of a positioned sound as the listener hears it.</summary>
internal static class SpatialAudio
{
    /// <summary>A source straight beside the listener pans this far, so the far ear still hears it (as a head would).</summary>
    public const float PanWidth = 0.75f;

    public const float SpeedOfSound = 343f;

    /// <summary>Fastest approach the doppler believes: anything quicker is a jump (a respawn), not motion.</summary>
    public const float MaxRadialSpeed = 120f;

    private const float MinMaxDistance = 1e-3f;
    private const float CentreRadius = 1e-4f;
    private const float NearCutoffHz = 16000f;
    private const float FarCutoffHz = 1500f;

    /// <summary>Attenuation 0..1 and pan -1..1; <paramref name="listenerRight"/> is unit length, or zero for "no pan".</summary>
    public static void Evaluate(Vector3 listener, Vector3 listenerRight, Vector3 source, float maxDistance, out float attenuation, out float pan)
        => Evaluate(listener, listenerRight, source, maxDistance, out attenuation, out pan, out _);

    public static void Evaluate(
        Vector3 listener, Vector3 listenerRight, Vector3 source, float maxDistance, out float attenuation, out float pan, out float distance)
    {
        Vector3 offset = source - listener;
        distance = offset.Length();
        if (!float.IsFinite(distance))
        {
            attenuation = 0f;
            pan = 0f;
            distance = 0f;
            return;
        }

        float range = float.IsFinite(maxDistance) && maxDistance > MinMaxDistance ? maxDistance : MinMaxDistance;

        // Linear fall-off: easy to reason about when tuning ranges, and it reaches true silence at the edge.
        attenuation = Math.Clamp(1f - (distance / range), 0f, 1f);
        pan = distance > CentreRadius ? Math.Clamp(Vector3.Dot(offset / distance, listenerRight), -1f, 1f) * PanWidth : 0f;
    }

    /// <summary>One-pole low-pass coefficient for a source at <paramref name="distance"/>: open nearby, dull at the edge of its range.</summary>
    public static float LowPassFor(float distance, float maxDistance, int sampleRate)
    {
        float share = maxDistance > MinMaxDistance ? Math.Clamp(distance / maxDistance, 0f, 1f) : 0f;
        if (share < 0.05f)
        {
            return 1f;
        }

        float cutoff = NearCutoffHz * MathF.Pow(FarCutoffHz / NearCutoffHz, share);
        return 1f - MathF.Exp(-MathF.Tau * cutoff / sampleRate);
    }

    /// <summary>The pitch a source moving away at <paramref name="radialSpeed"/> (negative: approaching) is heard at.</summary>
    public static float DopplerPitch(float radialSpeed)
    {
        float v = Math.Clamp(radialSpeed, -MaxRadialSpeed, MaxRadialSpeed);
        return SpeedOfSound / (SpeedOfSound + v);
    }
}
