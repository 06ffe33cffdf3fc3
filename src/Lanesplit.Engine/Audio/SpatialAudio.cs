using System.Numerics;

namespace Lanesplit.Engine.Audio;

/// <summary>Distance fall-off and pan of a positioned sound as the listener hears it.</summary>
internal static class SpatialAudio
{
    private const float MinMaxDistance = 1e-3f;
    private const float CentreRadius = 1e-4f;

    /// <summary>Attenuation 0..1 and pan -1..1; <paramref name="listenerRight"/> is unit length, or zero for "no pan".</summary>
    public static void Evaluate(Vector3 listener, Vector3 listenerRight, Vector3 source, float maxDistance, out float attenuation, out float pan)
    {
        Vector3 offset = source - listener;
        float distance = offset.Length();
        if (!float.IsFinite(distance))
        {
            attenuation = 0f;
            pan = 0f;
            return;
        }

        float range = float.IsFinite(maxDistance) && maxDistance > MinMaxDistance ? maxDistance : MinMaxDistance;

        // Linear fall-off: easy to reason about when tuning ranges, and it reaches true silence at the edge.
        attenuation = Math.Clamp(1f - (distance / range), 0f, 1f);
        pan = distance > CentreRadius ? Math.Clamp(Vector3.Dot(offset / distance, listenerRight), -1f, 1f) : 0f;
    }
}
