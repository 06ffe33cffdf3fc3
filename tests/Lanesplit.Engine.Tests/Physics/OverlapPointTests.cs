using System.Numerics;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Engine.Tests.Physics;

public class OverlapPointTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(1.4f, 0f, 0f, 0f, false)]
    [InlineData(1.4f, 0f, 0f, 0.5f, true)]
    [InlineData(0f, 0f, 2.6f, 0f, false)]
    public void A_point_finds_the_boxes_it_lies_in_grown_by_the_margin(float x, float y, float z, float margin, bool found)
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var car = rt.CreateGameObject("car");
        car.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 5f);
        var hits = new List<Collider>();

        rt.Physics.OverlapPoint(new Vector3(x, y, z), margin, hits);

        Assert.Equal(found ? 1 : 0, hits.Count);
    }

    [Fact]
    public void A_switched_off_collider_is_not_found()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var car = rt.CreateGameObject("car");
        car.AddComponent<BoxCollider>().size = Vector3.One;
        car.SetActive(false);
        var hits = new List<Collider>();

        rt.Physics.OverlapPoint(Vector3.Zero, 0f, hits);

        Assert.Empty(hits);
    }
}
