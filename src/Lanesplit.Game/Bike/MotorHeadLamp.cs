using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// Which beam the head lamp shows: the horn switches to the long beam, the dark (evening, night) and tunnels at noon
/// light it, and at noon in the open with the horn released it is off. Angles and ranges of each beam.
/// </summary>
public static class MotorHeadLamp
{
    /// <summary>The lamp as the bike first sets it up, switched off.</summary>
    public const float InitialIntensity = 4.2f;

    public const float InitialSpotAngle = 65f;

    public const float InitialRange = 60f;

    public static SpotLightState StateFor(bool isHorning, bool isNoon, bool isInTunnel)
    {
        if (isHorning)
        {
            return !isNoon ? SpotLightState.LongInDark : isInTunnel ? SpotLightState.LongInTunnel : SpotLightState.LongInLight;
        }

        return !isNoon ? SpotLightState.ShortInDark : isInTunnel ? SpotLightState.ShortInTunnel : SpotLightState.Closed;
    }

    /// <summary>Full cone angle in degrees (0 when the lamp is off).</summary>
    public static float SpotAngle(SpotLightState state) => state switch
    {
        SpotLightState.LongInLight or SpotLightState.LongInDark or SpotLightState.LongInTunnel => 80f,
        SpotLightState.ShortInDark or SpotLightState.ShortInTunnel => 75f,
        _ => 0f,
    };

    public static float Range(SpotLightState state) => state switch
    {
        SpotLightState.LongInTunnel => 75f,
        SpotLightState.LongInDark => 85f,
        SpotLightState.LongInLight => 68f,
        SpotLightState.ShortInDark or SpotLightState.ShortInTunnel => 60f,
        _ => 0f,
    };
}
