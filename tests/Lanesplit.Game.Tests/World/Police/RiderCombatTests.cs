/*
 * Sets the real player bike against one real police bike, with no traffic spawner. RiderWithCombat
 * equips the rider for fighting and registers the bike templates, and PoliceBeside needs those to
 * create the police bike and hold it at a chosen offset. The rider's blows start with
 * crash.Attack, while the police rider swings his baton by himself when he is near enough. The
 * offset behind the rider therefore decides who fights: 1 keeps the baton down, 0 brings it into
 * play.
 */
using System.Numerics;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Traffic;
using States = Lanesplit.Game.World.Police.CombatAnimationStates;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>The player's bike (the real controller on the bike rig) against a real police bike beside it.</summary>
[Collection("GameState")]
public sealed class RiderCombatTests
{
    /// <summary>
    /// The caller has to dispose the rig. The step at the end runs one frame with the combat parts
    /// fitted, before a test adds the police bike.
    /// </summary>
    private static (MotorRig rig, AnimMotoController anim) RiderWithCombat()
    {
        var rig = new MotorRig();
        var rt = rig.Runtime;
        rt.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        BikePrefabs.RegisterAll(rt.Resources, BikeContent.Load(rt));
        var anim = RiderCombatParts.Equip(rig.Bike);
        rig.Step();
        return (rig, anim);
    }

    /// <summary>A police bike held at <paramref name="side"/> units beside the rider and <paramref name="behind"/> behind him.</summary>
    private static AIPoliceController PoliceBeside(MotorRig rig, float side, float behind)
    {
        // A negative side is to the rider's left, so -1 and 1 behind put the bike at (-1, 0, -1)
        // from him. The same offset goes into the distance fields, so the controller keeps the
        // place it was created at.
        var rt = rig.Runtime;
        var bike = rig.Bike;
        var obj = rt.Instantiate(rt.Resources.Load<Prefab>(PoliceRoster.PoliceBikeTemplatePath)!, bike.GetPosition() + new Vector3(side, 0f, -behind));
        var police = PoliceBikeParts.Equip(obj, 0.25f, null, null);
        police.motorMover = new MotorMoverTarget(bike);
        police.SetHori(side < 0f);
        police.distanceHorizontal = side;
        police.distanceVertical = -behind;
        // The rider chooses whom to strike from this roster, so it holds just this one police
        // rider.
        bike.policeRoster = new OneRiderRoster(police);
        return police;
    }

    [Theory]
    [InlineData(-1f, "Left")]
    [InlineData(1f, "Right")]
    [InlineData(-2f, "Left")]
    public void Two_kicks_or_punches_to_the_side_of_a_police_rider_take_him_down(float side, string towards)
    {
        var (rig, anim) = RiderWithCombat();
        using var _ = rig;
        // Far enough behind that its baton stays down: only the rider fights here.
        var police = PoliceBeside(rig, side, 1f);
        rig.Step();

        rig.Bike.crash.Attack();
        Assert.StartsWith(towards, anim.state, StringComparison.Ordinal);
        Assert.Contains(anim.state, new[] { States.LeftKick, States.LeftPunch, States.RightKick, States.RightPunch });
        // The blow is not counted at the moment of the attack; it lands within the next two
        // frames.
        rig.Step(2);
        Assert.Equal(1, police.hp);

        // The first swing has to run out before the second attack, and the return to Ride shows
        // that it did.
        rig.RunSeconds(AnimMotoController.SwingSeconds);
        Assert.Equal(States.Ride, anim.state);
        rig.Bike.crash.Attack();
        rig.Step(2);

        Assert.True(police.isPoliceDie());
        Assert.Equal(States.Die, police.animMotoController!.state);
        // He falls away from the rider: one hit on the left strafes further left, with a negative
        // sign.
        Assert.Equal(side < 0f ? -AIPoliceController.FallStrafe : AIPoliceController.FallStrafe, police.curStrafe);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_blow_shows_the_riders_leg_swinging_out_on_its_side_and_back_out_of_sight(float side)
    {
        var (rig, anim) = RiderWithCombat();
        using var _ = rig;
        PoliceBeside(rig, side, 1f);
        rig.Step();
        var striking = side < 0f ? anim.leftLimb! : anim.rightLimb!;
        var other = side < 0f ? anim.rightLimb! : anim.leftLimb!;
        Assert.False(striking.gameObject.activeSelf || other.gameObject.activeSelf);

        rig.Bike.crash.Attack();
        // Half of the swing time is where the leg is furthest out. The full swing time run later
        // takes it past the end.
        rig.RunSeconds(AnimMotoController.SwingSeconds * 0.5f);

        // At the height of the blow the leg is out beside the bike and ahead of the eye, where the view shows it.
        Assert.True(striking.gameObject.activeInHierarchy);
        Assert.False(other.gameObject.activeSelf);
        var at = striking.localPosition;
        Assert.Equal(MathF.Sign(side), MathF.Sign(at.X));
        Assert.True(MathF.Abs(at.X) > 0.7f && at.Z > 0.7f && at.Y > 0.7f, $"the leg is at {at}");

        rig.RunSeconds(AnimMotoController.SwingSeconds);
        Assert.False(striking.gameObject.activeSelf);
    }

    [Fact]
    public void A_kick_with_no_police_rider_in_reach_lands_on_nobody()
    {
        var (rig, anim) = RiderWithCombat();
        using var _ = rig;
        // 3.5 units is out of reach, while the kick test still lands its blows at 2.
        var police = PoliceBeside(rig, -3.5f, 1f);
        rig.Step();

        rig.Bike.crash.Attack();
        rig.Step(5);

        // The swing itself is counted, so the untouched hit points come from a miss and not from
        // an attack that never started.
        Assert.Equal(1, anim.swingCount);
        Assert.Equal(AIPoliceController.MaxHp, police.hp);
    }

    [Fact]
    public void Baton_hits_cost_the_bike_a_hit_point_each_and_the_fifth_crashes_it()
    {
        var (rig, _) = RiderWithCombat();
        using var __ = rig;
        var police = PoliceBeside(rig, 1f, 0f);
        int lost = 0;
        var healthShown = new List<float>();

        // The cap of 600 frames ends the test if the bike never crashes, and the check after the
        // loop then fails.
        for (int frame = 0; frame < 600 && !rig.Bike.isCrashed; frame++)
        {
            rig.Step();
            // Reads the display only in a frame where a hit point went. The bar shows the share
            // left, so the first of five hits leaves 4 / 5 = 0.8.
            if (MotorHpLost(rig) > lost)
            {
                lost = MotorHpLost(rig);
                healthShown.Add(rig.Hud.lastHealth);
            }
        }

        Assert.True(rig.Bike.isCrashed);
        Assert.Equal(0, rig.Bike.hp);
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f }, healthShown);
        // The police bike is on the rider's right, so its rider strikes with his left.
        Assert.Equal(5, police.animMotoController!.leftHit!.hitCount);

        // A crashed bike takes no more hits.
        rig.RunSeconds(2);
        Assert.Equal(0, rig.Bike.hp);
    }

    [Fact]
    public void A_blinking_bike_takes_no_baton_hits()
    {
        var (rig, _) = RiderWithCombat();
        using var __ = rig;
        var police = PoliceBeside(rig, 1f, 0f);
        GameStateManager.motorState = MotorState.Blinking;

        rig.RunSeconds(2);

        // Several swings must have been made, otherwise full hit points would prove nothing about
        // blinking.
        Assert.True(police.animMotoController!.swingCount >= 3);
        Assert.Equal(Lanesplit.Game.Bike.MotorMover.MaxHp, rig.Bike.hp);
    }

    private static int MotorHpLost(MotorRig rig) => Lanesplit.Game.Bike.MotorMover.MaxHp - rig.Bike.hp;
}
