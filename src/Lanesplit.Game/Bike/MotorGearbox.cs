namespace Lanesplit.Game.Bike;

/// <summary>The gearbox arithmetic of the bike's engine model, apart from its state.</summary>
public static class MotorGearbox
{
    /// <summary>The first driving gear's index; index 1 is neutral and index 0 is never selected.</summary>
    public const int FirstDrivingGear = 2;

    /// <summary>The automatic gearbox keeps the engine this far below the top of its range.</summary>
    public const float ShiftHeadroomRpm = 100f;

    /// <summary>
    /// The lowest gear that keeps the engine at or below <paramref name="maxEngineRpm"/> − 100 at this wheel speed:
    /// the walk starts at the top gear and steps down while the next lower gear still fits. When even the top gear
    /// over-revs, the top gear. <paramref name="wheelRpmFactor"/> is the wheel rpm times the final ratio times the
    /// gear-rpm factor, so that a gear's ratio times it is the engine rpm in that gear.
    /// </summary>
    public static int ChooseGear(ReadOnlySpan<float> gearRatios, float wheelRpmFactor, float maxEngineRpm)
    {
        int top = gearRatios.Length - 1;
        if (top <= FirstDrivingGear)
        {
            return FirstDrivingGear;
        }

        float fittingRatio = (maxEngineRpm - ShiftHeadroomRpm) / wheelRpmFactor;
        int gear = top;
        for (int i = top - 1; i >= FirstDrivingGear; i--)
        {
            if (gearRatios[i] > fittingRatio)
            {
                break;
            }

            gear = i;
        }

        return gear;
    }
}
