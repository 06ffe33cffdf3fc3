/*
 * Checks the two point queries of the physics world, which add to a caller's list the box
 * colliders that contain a point once grown by a margin. The plain query is tested against known
 * distances, and the tagged query is then compared with the plain one, filtered by tag, over a
 * dense grid of points. The queries run without a frame being stepped first, so they must see
 * colliders and transforms as they stand.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Engine.Tests.Physics;

public class OverlapPointTests
{
    /// <summary>
    /// The box reaches 1 along X and 2.5 along Z from its centre. At x = 1.4 the point is 0.4
    /// outside, so margin 0 misses and 0.5 reaches it; z = 2.6 misses by 0.1.
    /// </summary>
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
        // Switches off the whole object, not the collider itself, and the point at its centre must
        // still find nothing.
        car.SetActive(false);
        var hits = new List<Collider>();

        rt.Physics.OverlapPoint(Vector3.Zero, 0f, hits);

        Assert.Empty(hits);
    }

    /// <summary>
    /// The tagged query finds exactly the tagged boxes the plain one finds, wherever the point is: beside turned,
    /// scaled and off-centre boxes, a box on a child object and a switched-off one, just inside and outside each margin.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(1.5f)]
    public void The_tagged_query_finds_what_the_plain_one_finds_among_boxes_with_the_tag(float margin)
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        Box(rt, "car", "Vehicle", new Vector3(1f, 0f, 4f), 30f, Vector3.One, new Vector3(2f, 1.5f, 5f), new Vector3(0f, 0.75f, 0f));
        Box(rt, "truck", "Vehicle", new Vector3(-3f, 0f, 0f), 180f, new Vector3(1.2f, 2f, 0.8f), new Vector3(2.5f, 3f, 9f), new Vector3(0.3f, 1.5f, -1f));
        var parent = rt.CreateGameObject("trailer hitch");
        parent.transform.position = new Vector3(4f, 0f, -5f);
        parent.transform.rotation = MathUtil.Euler(0f, 75f, 0f);
        parent.transform.localScale = new Vector3(2f, 1f, 1f);
        var trailer = Box(rt, "trailer", "Vehicle", new Vector3(0f, 0f, -2f), 10f, Vector3.One, new Vector3(2f, 2f, 4f), Vector3.Zero);
        // Keeps position, yaw and scale as local values, so the trailer takes on the parent's turn
        // of 75 degrees and its double width along X. With worldPositionStays true the parent's
        // placement would not move it.
        trailer.transform.SetParent(parent.transform, worldPositionStays: false);
        // The plain query finds this box around the origin, so it shows that the tagged one
        // filters by tag.
        Box(rt, "sign", "Untagged", Vector3.Zero, 0f, Vector3.One, new Vector3(3f, 3f, 3f), Vector3.Zero);
        // Has the right tag but is inactive, so neither query may return it.
        Box(rt, "parked", "Vehicle", new Vector3(0f, 0f, -8f), 0f, Vector3.One, new Vector3(2f, 2f, 4f), Vector3.Zero).SetActive(false);
        // No box carries "Other", so a query that looked only at the first tag would find nothing.
        string[] tags = ["Other", "Vehicle"];
        var plain = new List<Collider>();
        var tagged = new List<Collider>();
        int found = 0;

        // Covers 18 by 24 units in steps of 0.45 at five heights, about 11,000 points, so many
        // fall close to a face of some box.
        for (float x = -9f; x <= 9f; x += 0.45f)
        {
            for (float z = -12f; z <= 12f; z += 0.45f)
            {
                for (float y = -1f; y <= 4f; y += 1.25f)
                {
                    var point = new Vector3(x, y, z);
                    // Cleared for each point because the lists are reused, and leftover hits would
                    // mix the results of two points.
                    plain.Clear();
                    tagged.Clear();
                    rt.Physics.OverlapPoint(point, margin, plain);
                    plain.RemoveAll(c => !c.gameObject.CompareTag("Vehicle"));
                    rt.Physics.OverlapPointTagged(point, margin, tags, tagged);
                    // List equality includes order, so the tagged query must also return its hits
                    // in the plain query's order.
                    Assert.Equal(plain, tagged);
                    found += tagged.Count;
                }
            }
        }

        // Two empty lists are equal too, so without this check the test would pass even if no
        // point ever hit a box.
        Assert.True(found > 100, $"only {found} hits: the grid missed the boxes");
    }

    /// <summary>
    /// Builds an active object without a parent, turned only about the vertical axis by yaw
    /// degrees. It is returned so that the caller can reparent it or switch it off.
    /// </summary>
    private static GameObject Box(Runtime rt, string name, string tag, Vector3 position, float yaw, Vector3 scale, Vector3 size, Vector3 center)
    {
        var go = rt.CreateGameObject(name);
        go.tag = tag;
        go.transform.position = position;
        go.transform.rotation = MathUtil.Euler(0f, yaw, 0f);
        go.transform.localScale = scale;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        return go;
    }
}
