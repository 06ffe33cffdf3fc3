/*
 * Rides a bike at full throttle with its horn pressed and expects 1000 further frames to allocate
 * zero bytes on the test's thread.
 */
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Tests.Bike;

[Collection("GameState")]
public sealed class MotorAllocationTests
{
    [Fact]
    public void Riding_steadily_allocates_nothing_a_frame()
    {
        using var rig = new MotorRig();
        rig.Road.layout = new FakeLaneLayout(3f, [1.5f, 4.5f], [-1.5f, -4.5f]);
        rig.Step();
        rig.Bike.ApplyCatalogueEntry(new MotorProperties());
        rig.Controls.gasPressed = true;
        rig.Bike.lights.HornPressed();
        // Start-up and first-use allocations must be over before the counter is read.
        rig.RunSeconds(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
