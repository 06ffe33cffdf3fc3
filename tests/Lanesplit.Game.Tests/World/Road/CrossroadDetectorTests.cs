/*
 * Checks that the crossroad flag follows the bike, and nothing else, through a trigger-like volume
 * at the origin. Volume builds the crossing, Body builds a tagged kinematic box, and MoveTo places
 * that box and steps the host so that the contact is worked out before the assert. The flag is
 * static, hence the shared "GameState" collection.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Road;

[Collection("GameState")]
public sealed class CrossroadDetectorTests
{
    private static GameObject Volume(Runtime rt)
    {
        var go = rt.CreateGameObject("Crossroad");
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(60f, 4f, 16f);
        box.center = new Vector3(0f, 2f, 0f);
        go.AddComponent<CrossroadDetector>();
        return go;
    }

    private static GameObject Body(Runtime rt, string tag)
    {
        var go = rt.CreateGameObject(tag);
        go.tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.9f, 1.4f, 2f);
        box.center = new Vector3(0f, 0.7f, 0f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        return go;
    }

    /// <summary>
    /// The flag can be read only after this step; setting the position alone does not run the
    /// simulation.
    /// </summary>
    private static void MoveTo(GameTestContext context, GameObject body, float z)
    {
        body.transform.position = new Vector3(1.5f, 0f, z);
        context.Host.Step(0.02);
    }

    [Fact]
    public void The_flag_is_set_while_the_bike_is_in_the_crossroad()
    {
        using var context = new GameTestContext();
        Volume(context.Runtime);
        var bike = Body(context.Runtime, TerrainManager.MotorTag);

        // The volume spans z from -8 to 8 and the bike reaches 1 unit each way. At -8 it covers -9
        // to -7 and at 7 it covers 6 to 8, so both overlap; at -20 and 20 it is well clear.
        MoveTo(context, bike, -20f);
        Assert.False(GameStateManager.isInCrossroad);
        MoveTo(context, bike, -8f);
        Assert.True(GameStateManager.isInCrossroad);
        MoveTo(context, bike, 7f);
        Assert.True(GameStateManager.isInCrossroad);
        MoveTo(context, bike, 20f);
        Assert.False(GameStateManager.isInCrossroad);
    }

    [Fact]
    public void Traffic_in_the_crossroad_does_not_touch_the_flag()
    {
        using var context = new GameTestContext();
        Volume(context.Runtime);
        var car = Body(context.Runtime, "TrafficVehicle");

        MoveTo(context, car, 0f);
        Assert.False(GameStateManager.isInCrossroad);

        // Set by hand so that a car leaving would be caught clearing it.
        GameStateManager.isInCrossroad = true;
        MoveTo(context, car, 30f);
        Assert.True(GameStateManager.isInCrossroad);
    }
}
