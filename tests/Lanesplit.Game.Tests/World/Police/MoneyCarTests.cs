/*
 * Follows the money car of the time trial frame by frame: how it weaves, when it drops cash, what
 * the cash is worth and how pick-ups are reused. Three tests use a police rig with a rider at a
 * set speed; the pick-up test uses a real motor rig, since there the bike has to ride through the
 * cash. Times are checked as counts of 0.02 s frames, mostly with one frame of slack for timers
 * that add up floats.
 */
using System.Numerics;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>
/// The tests go through static instances such as GameManager.Instance, and xUnit does not run
/// classes of one collection in parallel.
/// </summary>
[Collection("GameState")]
public sealed class MoneyCarTests
{
    [Fact]
    public void The_money_car_drives_straight_for_4_s_then_weaves_edge_to_edge_with_2_s_straight_after_each_turn()
    {
        // The two-way open road: its outer lanes are 7.4046 either side of the middle.
        const float edge = 7.4046f;
        using var rig = new PoliceRig(GameMode.TimeTrial, riderX: 1.5f, riderZ: 100f, speed: 30f, segment: "Generic_TwoWay");
        var car = rig.Manager.police.moneyCar!;
        Assert.Equal(new Vector3(-edge, 0f, 100f), car.transform.position);

        var xs = new List<float>();
        var yaws = new List<float>();
        for (int frame = 0; frame < 800; frame++)
        {
            rig.Frames();
            xs.Add(car.transform.position.X);
            yaws.Add(MathF.Round(car.transform.eulerAngles.Y));
            // The car turns only after it has passed the edge, so it may overshoot by up to one
            // step of 0.1; the rest is rounding.
            Assert.InRange(car.transform.position.X, -edge - 0.11f, edge + 0.11f);
        }

        // Four seconds straight in the leftmost lane, then 0.1 a frame to the right with the nose 10° right.
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(-edge, xs[i]);
            Assert.Equal(0f, yaws[i]);
        }

        int weave = xs.FindIndex(x => x != -edge);
        // The list starts at 0, so index 200 is the 201st frame, the first one after 4 s.
        Assert.InRange(weave, 200, 201);
        Assert.Equal(-edge + 0.1f, xs[weave], 4);
        Assert.Equal(10f, yaws[weave]);
        int turn = xs.FindIndex(x => x > edge);
        // Edge to edge is 14.8092, or 148.09 steps of 0.1, so the 149th step is the first beyond
        // the edge. The step at index weave is the first, which puts the turn at weave + 148.
        Assert.InRange(turn, weave + 147, weave + 149);

        // Two seconds straight at the right edge, then back to the left with the nose 10° left.
        int back = xs.FindIndex(turn, x => x < xs[turn]);
        Assert.InRange(back - turn - 1, 100, 101);
        for (int i = turn + 1; i < back; i++)
        {
            Assert.Equal(xs[turn], xs[i]);
            Assert.Equal(0f, yaws[i]);
        }

        Assert.Equal(xs[turn] - 0.1f, xs[back], 4);
        // Angles run from 0 to 360, so 10 degrees to the left reads as 350.
        Assert.Equal(350f, yaws[back]);

        // It keeps 3 units/s ahead of the rider's speed all along.
        Assert.Equal(3f * 800 * PoliceRig.Step, car.transform.position.Z - rig.Bike.z, 1);
    }

    [Fact]
    public void The_money_car_drops_spinning_cash_3_behind_itself_every_quarter_second_from_half_a_second_on()
    {
        // A rider standing still leaves every pick-up on the road, so each drop is a new one.
        using var rig = new PoliceRig(GameMode.TimeTrial, riderZ: 100f, speed: 0f);
        var car = rig.Manager.police.moneyCar!;

        rig.RunSeconds(0.49f);
        Assert.Empty(car.listCash);

        var drops = new List<(int frame, float carZ)>();
        for (int frame = 1; frame <= 60; frame++)
        {
            int before = car.listCash.Count;
            // Taken before the frame, because the drop happens somewhere within it; the check of
            // the cash's place below allows for that one frame of driving.
            float carZ = car.transform.position.Z;
            rig.Frames();
            if (car.listCash.Count != before)
            {
                drops.Add((frame, carZ));
            }
        }

        Assert.InRange(drops.Count, 4, 5);
        for (int i = 1; i < drops.Count; i++)
        {
            // A quarter second is 12.5 frames, so a drop falls 12 or 13 frames after the last.
            Assert.InRange(drops[i].frame - drops[i - 1].frame, 12, 13);
        }

        var cash = car.listCash[0];
        Assert.True(cash.gameObject.activeSelf);
        Assert.Equal(CashPickup.CashTag, cash.gameObject.tag);
        Assert.True(cash.sphere!.enabled);
        Assert.Equal(CashPickup.DropSpinSpeed, cash.spinSpeed);
        Assert.Equal(car.lanes!.leftmost, cash.transform.position.X);
        Assert.InRange(cash.transform.position.Z - (drops[0].carZ - 3f), 0f, 3f * PoliceRig.Step + 0.001f);
    }

    [Fact]
    public void Cash_the_bike_rides_through_is_worth_25_and_its_pick_up_is_dropped_again_later()
    {
        using var rig = new MotorRig(scene: rt => rt.CreateGameObject("GameManager").AddComponent<GameManager>());
        var rt = rig.Runtime;
        rt.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        var assets = PoliceAssets.Install(rt);
        var car = rt.Instantiate(assets.moneyCarPrefab).GetComponent<AICarMoneyController>()!;
        // Switched off so that the test's own CreateCash calls are the only drops.
        car.enabled = false;
        rig.Step();
        var bike = rig.Bike;
        // Cash lands 3 behind the car, which puts it 5 ahead of the bike and in its path.
        car.transform.position = new Vector3(bike.GetPosX(), 0f, bike.GetPosZ() + 8f);
        car.CreateCash();
        var cash = car.listCash[0];

        Assert.True(rig.Host.RunUntil(() => GameManager.Instance!.cashBonus > 0f, 2.0));
        Assert.Equal(25f, GameManager.Instance!.cashBonus);
        // The sphere goes off at once while the object stays active, spinning twice as fast, and
        // is switched off within the next 0.3 s.
        Assert.False(cash.sphere!.enabled);
        Assert.Equal(2f * CashPickup.DropSpinSpeed, cash.spinSpeed);
        rig.RunSeconds(0.3);
        Assert.False(cash.gameObject.activeSelf);

        car.CreateCash();
        // Still one entry: the used pick-up was taken again, with its sphere, spin and scale
        // reset.
        Assert.Single(car.listCash);
        Assert.True(cash.gameObject.activeSelf && cash.sphere.enabled);
        Assert.Equal(CashPickup.DropSpinSpeed, cash.spinSpeed);
        Assert.Equal(Vector3.One, cash.transform.localScale);
    }

    [Fact]
    public void Cash_the_rider_leaves_far_behind_goes_back_to_the_pool()
    {
        using var rig = new PoliceRig(GameMode.TimeTrial, speed: 60f);
        var car = rig.Manager.police.moneyCar!;

        rig.RunSeconds(30f);

        int active = 0;
        foreach (var cash in car.listCash)
        {
            active += cash.gameObject.activeSelf ? 1 : 0;
            Assert.True(!cash.gameObject.activeSelf || cash.transform.position.Z >= rig.Bike.z - AICarMoneyController.PickupLeftBehind);
        }

        Assert.InRange(active, 1, 20);
        // About four drops a second make well over 100 in 30 s, so fewer than 40 objects means
        // they were reused.
        Assert.True(car.listCash.Count < 40, $"{car.listCash.Count} pick-ups made in 30 s");
    }
}
