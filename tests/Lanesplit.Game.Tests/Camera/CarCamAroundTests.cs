using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Cameras;

[Collection("GameState")]
public sealed class CarCamAroundTests
{
    [Fact]
    public void Circles_the_target_at_its_distance_and_height_looking_at_its_ground_point()
    {
        using var context = new GameTestContext();
        var target = context.Runtime.CreateGameObject("Bike").transform;
        target.position = new Vector3(2f, 0.8f, 10f);
        var orbit = context.Runtime.CreateGameObject("Camera").AddComponent<CarCamAround>();
        orbit.target = target;

        context.Host.RunSeconds(6);
        var first = orbit.transform.position;
        context.Host.RunSeconds(1);
        var later = orbit.transform.position;

        var flat = new Vector2(later.X - target.position.X, later.Z - target.position.Z);
        Assert.Equal(orbit.distance, flat.Length(), 1);
        Assert.Equal(CarCamAround.OrbitHeight, later.Y, 2);
        Assert.True(Vector3.Distance(first, later) > 1f);
        var towardsGround = Vector3.Normalize(new Vector3(target.position.X, 0f, target.position.Z) - later);
        Assert.True(Vector3.Dot(orbit.transform.forward, towardsGround) > 0.999f);
    }
}
