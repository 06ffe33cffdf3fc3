/*
 * Measures the managed memory allocated on the test's thread over 1000 frames of a chase that has
 * already warmed up.
 */
namespace Lanesplit.Game.Tests.World.Police;

[Collection("GameState")]
public sealed class PoliceAllocationTests
{
    [Fact]
    public void A_settled_chase_with_swinging_batons_and_blinking_lights_allocates_nothing_a_frame()
    {
        using var rig = new PoliceRig(speed: 40f);
        rig.RunSeconds(14f);
        Assert.Equal(2, rig.Manager.police.listAiPolice.Count);

        // Held level beside the rider, so the batons swing and land all along.
        foreach (var police in rig.Manager.police.listAiPolice)
        {
            police.distanceVertical = 0f;
        }

        rig.RunSeconds(2f);
        int hitsBefore = rig.Bike.hits;
        // Switched off so that only the chase itself is measured.
        rig.Manager.enabled = false;

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that batons kept landing during the measured frames, so the zero is not that of
        // an idle chase.
        Assert.True(rig.Bike.hits > hitsBefore + 10);
    }
}
