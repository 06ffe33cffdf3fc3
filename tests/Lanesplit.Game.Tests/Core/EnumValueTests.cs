/*
 * Pins the numeric value of enum members and, for some enums, how many members there are.
 * FixedValues pairs a member with its expected number, and the first theory converts each member
 * and compares. The second theory counts members, which catches additions that the pairs alone
 * would let through.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The numbers are in saved data and compared numerically; a reordered member would break old saves.</summary>
public sealed class EnumValueTests
{
    /// <summary>
    /// Rows are boxed as Enum so that one table can hold many enum types. A member without a row
    /// here is not checked for its number.
    /// </summary>
    public static TheoryData<Enum, int> FixedValues => new()
    {
        { GameMode.Career, 0 }, { GameMode.Endless, 1 }, { GameMode.TimeTrial, 2 }, { GameMode.Relax, 3 },
        { DifficultyMode.OneWay, 0 }, { DifficultyMode.TwoWay, 1 },
        { Location.Highway, 0 }, { Location.Desert, 1 }, { Location.City, 2 }, { Location.Winter, 3 },
        { TimeOfDay.Noon, 0 }, { TimeOfDay.Evening, 1 }, { TimeOfDay.Night, 2 },
        { GameState.Running, 0 }, { GameState.Finished, 1 },
        { MotorState.Blinking, 0 }, { MotorState.Going, 1 },
        { SpeedUnit.Kmh, 0 }, { SpeedUnit.Mph, 1 },
        { GraphicsQuality.High, 0 }, { GraphicsQuality.Medium, 1 }, { GraphicsQuality.Low, 2 },
        { SteeringType.Tilt, 0 }, { SteeringType.Buttons, 1 }, { SteeringType.Handlebar, 2 }, { SteeringType.Gamepad, 3 },
        { ThrottleType.Auto, 0 }, { ThrottleType.Manual, 1 },
        { GearType.Auto, 0 }, { GearType.Manual, 1 },
        { HornType.Car, 0 }, { HornType.Bus, 1 }, { HornType.Truck, 2 },
        { ScoreBoostState.None, 0 }, { ScoreBoostState.One, 1 }, { ScoreBoostState.Two, 2 }, { ScoreBoostState.Wheelie, 3 },
        { CloseCallLocation.Left, 0 }, { CloseCallLocation.Right, 1 }, { CloseCallLocation.Center, 2 },
        { HitLocation.Left, 0 }, { HitLocation.Right, 1 }, { HitLocation.Back, 2 },
        { WheelieState.Preparing, 0 }, { WheelieState.Charging, 1 }, { WheelieState.Charged, 2 }, { WheelieState.Wheeling, 3 },
        { SpotLightState.Closed, 0 }, { SpotLightState.LongInLight, 1 }, { SpotLightState.ShortInDark, 2 },
        { SpotLightState.LongInDark, 3 }, { SpotLightState.ShortInTunnel, 4 }, { SpotLightState.LongInTunnel, 5 },
        { MenuMode.Garage, 0 }, { MenuMode.GameMode, 1 }, { MenuMode.Location, 2 }, { MenuMode.Career, 3 },
        { VideoAdLocation.Menu, 0 }, { VideoAdLocation.Resurrection, 1 }, { VideoAdLocation.GameOver, 2 },
    };

    [Theory]
    [MemberData(nameof(FixedValues))]
    public void Each_member_keeps_its_number(Enum member, int expected)
    {
        // Convert reads the underlying number of the boxed member, so SpotLightState.LongInTunnel
        // must come out as 5 whatever its name or place in the declaration.
        Assert.Equal(expected, Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A member appended to the end leaves the existing numbers intact, so
    /// Each_member_keeps_its_number would still pass; the count fails instead. When a count changes
    /// on purpose, add the new member's row to FixedValues as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameMode), 4)]
    [InlineData(typeof(SpotLightState), 6)]
    [InlineData(typeof(SteeringType), 4)]
    [InlineData(typeof(GraphicsQuality), 3)]
    public void No_member_is_added_unnoticed(Type enumType, int memberCount)
    {
        Assert.Equal(memberCount, Enum.GetValues(enumType).Length);
    }
}
