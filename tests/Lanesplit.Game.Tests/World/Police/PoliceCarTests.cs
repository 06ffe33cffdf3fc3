/*
 * Times the release of police cars and follows one car from its start behind the rider until it
 * stands as a roadblock, is switched off and is used again. PoliceRig supplies the spawner, a bike
 * moved by hand and frames of 0.02 s. The timing tests leave the spawner running and only set the
 * run's state, while the others switch its timers off and call CreatePoliceCar themselves.
 * CountFlips samples the two lights once per frame for the blinking test.
 */
using System.Numerics;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>
/// PoliceRig writes the static GameStateManager, and xUnit runs the classes of one collection one
/// after another, so two rigs do not change that state under each other.
/// </summary>
[Collection("GameState")]
public sealed class PoliceCarTests
{
    /// <summary>
    /// The rows fit one second less for each full 2000 m: 1999 has none and keeps 10 s, 9999 has
    /// four and gives 6 s, 11900 has five and gives 5 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1999f, 10f)]
    [InlineData(3500f, 9f)]
    [InlineData(9999f, 6f)]
    [InlineData(11900f, 5f)]
    public void Police_cars_come_more_often_the_further_the_rider_is_down_to_one_every_5_s(float metres, float seconds)
    {
        using var rig = new PoliceRig(speed: 0f);
        rig.Run.distanceInMeters = metres;

        int first = rig.FramesUntil(() => rig.Manager.police.policeCarsReleased == 1, 11f);
        // Counting starts again at the frame of the first release, so this is a full interval by
        // itself and not the time since the start.
        int second = rig.FramesUntil(() => rig.Manager.police.policeCarsReleased == 2, 11f);

        // The upper bound allows two frames of 0.02 s plus a little rounding. A timeout also fails
        // here, because FramesUntil then returns -1 and the product is negative.
        Assert.InRange(first * PoliceRig.Step, seconds, seconds + 0.041f);
        Assert.InRange(second * PoliceRig.Step, seconds, seconds + 0.041f);
    }

    [Fact]
    public void Nothing_is_released_before_the_intro_banner_has_gone()
    {
        using var rig = new PoliceRig();
        rig.Run.isMissionValueLabelReady = false;

        // 15 s is longer than the 10 s interval at distance 0, so a car would have come by now if
        // the flag did not hold it back.
        rig.RunSeconds(15f);
        Assert.Empty(rig.Manager.police.listAiPolice);
        Assert.Equal(0, rig.Manager.police.policeCarsReleased);

        rig.Run.isMissionValueLabelReady = true;
        rig.RunSeconds(2.1f);
        Assert.Single(rig.Manager.police.listAiPolice);
    }

    /// <summary>On the two-way open road, whose middle is x 0.</summary>
    [Theory]
    [InlineData(-2f, 1f, -1f)]
    [InlineData(2f, -1f, 1f)]
    [InlineData(0f, -1f, 1f)]
    public void A_police_car_comes_on_the_other_side_overtakes_for_5_s_and_turns_across_a_lane(float riderX, float side, float facing)
    {
        using var rig = new PoliceRig(riderX: riderX, riderZ: 200f, speed: 30f, timers: false, segment: "Generic_TwoWay");
        rig.Manager.CreatePoliceCar();
        var car = rig.Manager.police.listPoolAiCarPolice[0];
        var start = car.transform.position;
        var lanes = rig.Manager.police.policeLanes!.centres;

        Assert.True(lanes.Contains(start.X) && MathF.Sign(start.X) == side, $"came at x {start.X}");
        Assert.Equal(new Vector3(start.X, 0f, 195f), start);
        // A rider exactly on the middle, x 0, counts as riding on the right, so his car comes on
        // the left like the one for x 2.
        Assert.Equal(riderX >= 0f, car.isLeft);
        Assert.False(car.policeTrans!.gameObject.activeSelf);

        // 5.1 s is just past the 5 s chase, and the rider has gone 153 units, from z 200 to 353,
        // so the distance below is measured from where he is now.
        rig.RunSeconds(5.1f);

        Assert.False(car.isRotate);
        Assert.Equal(facing, car.transform.forward.X, 3);
        Assert.Contains(car.transform.position.X, lanes);
        Assert.InRange(car.GetPosZ() - rig.Bike.z, 115f, 125f);
        var officer = car.policeTrans;
        Assert.True(officer.gameObject.activeInHierarchy);
        Assert.Same(car.isLeft ? car.transPoliceLeft : car.transPoliceRight, officer.parent);
        // He stands beyond the car's nose, on the side the rider comes from.
        Assert.True(officer.position.Z < car.GetPosZ());
        Assert.Equal(facing, MathF.Sign(officer.position.X - car.transform.position.X));
    }

    [Fact]
    public void A_roadblock_stands_until_the_rider_is_5_past_and_its_model_is_reused_only_once_it_is_off()
    {
        using var rig = new PoliceRig(speed: 40f, timers: false);
        // With a single model left in the list, each release must pick the same one, so the pool
        // grows only when no switched-off copy is free.
        var model = rig.Manager.police.listAiCarPolice[0];
        rig.Manager.police.listAiCarPolice.Clear();
        rig.Manager.police.listAiCarPolice.Add(model);

        rig.Manager.CreatePoliceCar();
        var car = rig.Manager.police.listPoolAiCarPolice[0];
        rig.RunSeconds(6f);
        float standZ = car.GetPosZ();
        rig.RunSeconds(1f);
        Assert.Equal(standZ, car.GetPosZ());

        rig.Manager.CreatePoliceCar();
        Assert.Equal(2, rig.Manager.police.listPoolAiCarPolice.Count);

        int frames = rig.FramesUntil(() => !car.gameObject.activeSelf, 10f);
        Assert.True(frames > 0);
        // The bike moves 0.8 units a frame at this speed, so the first frame that finds it 5 past
        // the car can be up to 5.8 past.
        Assert.InRange(rig.Bike.z - car.GetPosZ(), 5f, 5f + (40f * PoliceRig.Step) + 0.001f);

        // The second car is still out, so the pool can stay at two only by taking the first one
        // back. The checks after it cover what a stood roadblock leaves behind: its turn, its
        // clock, its rotation and its officer.
        rig.Manager.CreatePoliceCar();
        Assert.Equal(2, rig.Manager.police.listPoolAiCarPolice.Count);
        Assert.True(car.gameObject.activeSelf);
        Assert.True(car.isRotate);
        Assert.Equal(0f, car.timeMove);
        Assert.Equal(Quaternion.Identity, car.transform.localRotation);
        Assert.False(car.policeTrans!.gameObject.activeSelf);
    }

    [Fact]
    public void Police_lights_take_turns_one_colour_per_blink_time_and_go_on_blinking_after_a_switch_off()
    {
        using var rig = new PoliceRig(timers: false);
        rig.Manager.CreatePoliceCar();
        var car = rig.Manager.police.listPoolAiCarPolice[0];
        var lights = car.GetComponent<PoliceLightControl>()!;
        rig.Frames();
        Assert.False(lights.redLight!.activeSelf || lights.blueLight!.activeSelf);

        int flips = CountFlips(rig, lights, 2f, out bool alternated);
        Assert.True(alternated);
        // A blink may run up to two frames over its time, which gives the lower bound, and the
        // extra one covers where the window starts. A blink time of 0.2 s would allow 8 to 11
        // flips in 2 s.
        Assert.InRange(flips, (int)(2f / (lights.timeBlink + (2f * PoliceRig.Step))), (int)(2f / lights.timeBlink) + 1);

        car.gameObject.SetActive(false);
        rig.Frames(10);
        car.gameObject.SetActive(true);

        int again = CountFlips(rig, lights, 2f, out alternated);
        Assert.True(alternated);
        // The lights may be at another point of their cycle after the break, so the count can
        // differ by one either way.
        Assert.InRange(again, flips - 1, flips + 1);
    }

    /// <summary>
    /// Compares each frame with the last state seen, so red going out and blue coming on in the
    /// same frame is one flip. Frames with both lights dark do not affect alternated, but a single
    /// frame with both lit makes it false for good.
    /// </summary>
    private static int CountFlips(PoliceRig rig, PoliceLightControl lights, float seconds, out bool alternated)
    {
        int flips = 0;
        alternated = true;
        bool red = lights.redLight!.activeSelf;
        bool blue = lights.blueLight!.activeSelf;
        for (int i = 0; i < (int)(seconds / PoliceRig.Step); i++)
        {
            rig.Frames();
            bool nowRed = lights.redLight.activeSelf;
            bool nowBlue = lights.blueLight.activeSelf;
            if (nowRed || nowBlue)
            {
                alternated &= nowRed != nowBlue;
            }

            if (nowRed != red || nowBlue != blue)
            {
                flips++;
                red = nowRed;
                blue = nowBlue;
            }
        }

        return flips;
    }
}
