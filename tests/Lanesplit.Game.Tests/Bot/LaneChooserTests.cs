using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Bot;

/// <summary>The autopilot's lane choice on a two-way road: two lanes of its own at +x, two oncoming ones at -x.</summary>
public sealed class LaneChooserTests
{
    private const float LaneWidth = 3f;
    private const float BikeHalfWidth = 0.42f;
    private const float Braking = 40f;
    private const float TopSpeed = 60f;
    private const float SlowCar = 16f;
    private const float OncomingCar = 20f;
    private const float CarHalfWidth = 1.2f;
    private const float CarHalfLength = 2.5f;

    private static readonly float[] LaneXs = [1.5f, 4.5f, -1.5f, -4.5f];
    private static readonly bool[] Oncoming = [false, false, true, true];

    private static BotObstacle Car(float x, float z, float speed, float halfWidth = CarHalfWidth) => new()
    {
        x = x,
        z = z,
        halfWidth = halfWidth,
        halfLength = CarHalfLength,
        speed = speed,
        givesWayToHorn = true,
        isHard = speed < 0f,
    };

    /// <summary>Where an oncoming car stands when it is this many seconds from the bike at top speed.</summary>
    private static float OncomingAt(float seconds) => CarHalfLength + 1f + (seconds * (TopSpeed + OncomingCar));

    private static BotDecision Choose(LaneChooser chooser, float bikeX, float speed, params BotObstacle[] obstacles)
        => chooser.Choose(bikeX, 0f, speed, BikeHalfWidth, Braking, LaneXs, Oncoming, obstacles, LaneWidth);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    [InlineData(5f)]
    public void Boxed_in_behind_slow_cars_it_brakes_in_its_own_lane_rather_than_meet_an_oncoming_car(float oncomingSeconds)
    {
        var chooser = new LaneChooser();
        var decision = Choose(
            chooser,
            1.5f,
            TopSpeed,
            Car(1.5f, 20f, SlowCar),
            Car(4.5f, 25f, SlowCar),
            Car(-1.5f, OncomingAt(oncomingSeconds), -OncomingCar),
            Car(-4.5f, OncomingAt(oncomingSeconds), -OncomingCar));

        Assert.False(Oncoming[decision.lane], $"took oncoming lane {decision.lane} with a car {oncomingSeconds} s away");
        Assert.True(decision.brake);
    }

    [Fact]
    public void Boxed_in_with_the_oncoming_side_empty_it_overtakes_in_the_oncoming_lane_next_to_its_own()
    {
        var chooser = new LaneChooser();
        var decision = Choose(chooser, 1.5f, TopSpeed, Car(1.5f, 35f, SlowCar), Car(4.5f, 40f, SlowCar));

        Assert.Equal(2, decision.lane);
        Assert.InRange(decision.targetX, -LaneWidth, 0f);
    }

    [Fact]
    public void In_an_oncoming_lane_it_heads_back_to_its_own_side_as_soon_as_a_car_comes_towards_it()
    {
        // Overtaking two slow cars, nothing coming: it stays out there.
        var chooser = new LaneChooser();
        var slowCars = new[] { Car(1.5f, 75f, SlowCar), Car(4.5f, 90f, SlowCar) };
        Assert.Equal(2, Choose(chooser, -1.5f, TopSpeed, slowCars).lane);

        var decision = Choose(chooser, -1.5f, TopSpeed, [.. slowCars, Car(-1.5f, OncomingAt(3f), -OncomingCar)]);

        Assert.False(Oncoming[decision.lane]);
    }

    [Fact]
    public void In_an_oncoming_lane_with_its_way_back_blocked_it_brakes_and_does_not_cut_across_the_car_alongside()
    {
        var chooser = new LaneChooser();
        var alongside = new[] { Car(1.5f, 0f, SlowCar), Car(4.5f, 2f, SlowCar) };
        Assert.Equal(2, Choose(chooser, -1.5f, TopSpeed, alongside).lane);

        var decision = Choose(chooser, -1.5f, TopSpeed, [.. alongside, Car(-1.5f, OncomingAt(2f), -OncomingCar), Car(-4.5f, OncomingAt(2.5f), -OncomingCar)]);

        Assert.True(Oncoming[decision.lane], $"cut across to lane {decision.lane}");
        Assert.True(decision.brake, $"no brake in lane {decision.lane} ({decision.timeToImpact:0.00} s)");
    }

    [Fact]
    public void On_its_own_side_with_a_free_lane_it_never_goes_over_to_an_empty_oncoming_lane()
    {
        var chooser = new LaneChooser();
        var decision = Choose(chooser, 1.5f, TopSpeed, Car(1.5f, 30f, SlowCar));

        Assert.Equal(1, decision.lane);
    }

    /// <summary>
    /// Boxed into one lane behind a slower car, riding the real brake and throttle: it either stays off the car or
    /// touches it slowly enough for a light hit; a police car (any touch ends the run) it never touches.
    /// </summary>
    [Theory]
    [InlineData(SlowCar, false, 60f)]
    [InlineData(SlowCar, false, 140f)]
    [InlineData(8f, false, 80f)]
    [InlineData(0f, true, 90f)]
    [InlineData(0f, true, 200f)]
    public void Boxed_in_behind_a_slow_car_it_slows_down_in_time(float carSpeed, bool hard, float startGap)
    {
        var chooser = new LaneChooser();
        float[] lane = [1.5f];
        bool[] ownDirection = [false];
        var obstacles = new BotObstacle[1];
        float bikeZ = 0f;
        float speed = TopSpeed;
        float carZ = startGap;
        const float dt = 0.02f;
        float lightHit = MotorContacts.LightHitSpeedMarginKmh * GameStateManager.oneOverMsToKmhFactor;
        for (int step = 0; step < 500; step++)
        {
            obstacles[0] = new BotObstacle { x = 1.5f, z = carZ, halfWidth = CarHalfWidth, halfLength = CarHalfLength, speed = carSpeed, isHard = hard };
            var d = chooser.Choose(1.5f, bikeZ, speed, BikeHalfWidth, Braking, lane, ownDirection, obstacles, LaneWidth);
            speed = d.brake ? MathF.Max(0f, speed - (Braking * dt)) : MathF.Min(TopSpeed, speed + (10f * dt));
            bikeZ += speed * dt;
            carZ += carSpeed * dt;
            float gap = carZ - CarHalfLength - (bikeZ + 1f);
            if (gap <= 0f)
            {
                Assert.False(hard, $"rode into a police car at {speed:0.0}");
                Assert.True(speed - carSpeed <= lightHit, $"caught the car at {speed - carSpeed:0.0} over its speed");
                return;
            }
        }

        Assert.InRange(speed, carSpeed - 1f, carSpeed + LaneChooser.CatchUpMargin + 1f);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1.3f, 1)]
    [InlineData(1f, -1)]
    public void Passing_a_slow_car_in_the_next_lane_it_edges_over_close_enough_to_score_and_no_closer_than_its_margin(float halfWidth, int side)
    {
        float laneX = 4.5f;
        float carX = laneX + (side * LaneWidth);
        var car = Car(carX, 10f, SlowCar, halfWidth);
        float x = laneX + LaneChooser.ClosePassOffset(laneX, 0f, TopSpeed, BikeHalfWidth, [car]);

        float dx = MathF.Abs(carX - x);
        Assert.True(dx >= halfWidth + BikeHalfWidth + LaneChooser.SideMargin, $"{dx} from the car");
        Assert.True(dx < halfWidth + BikeHalfWidth + PassingCheck.PassLateralRoom, $"{dx} from the car does not score");
    }

    [Theory]
    [InlineData(-OncomingCar, 1.2f)]
    [InlineData(SlowCar, 2.7f)]
    [InlineData(TopSpeed + 5f, 1.2f)]
    public void It_does_not_edge_towards_an_oncoming_car_a_car_changing_lanes_or_a_faster_one(float speed, float halfWidth)
    {
        var car = Car(1.5f, 10f, speed, halfWidth);
        Assert.Equal(0f, LaneChooser.ClosePassOffset(4.5f, 0f, TopSpeed, BikeHalfWidth, [car]));
    }
}
