/*
 * Checks when trigger contacts begin and end, and that a free body falls to its ground height.
 * Pair sets up two objects that start apart, each with a Recorder writing to one shared log. Tests
 * then move, disable or destroy one of them, step the host so that physics notices, and compare
 * the log lines. A change shows up in the log only after a step, so each phase is change, step,
 * assert, with the log cleared where earlier lines would get in the way.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Tests.Core;

namespace Lanesplit.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Both shapes reach 0.5 from their centre along each axis, so along X they touch at a distance
    /// of 1. Object a is at the origin with a Rigidbody; b is 5 away without one, which is enough
    /// for contacts to be reported.
    /// </summary>
    private static (HeadlessHost host, GameObject a, GameObject b, List<string> log) Pair(bool sphereA, bool sphereB)
    {
        var host = new HeadlessHost(frameTime: 0.02);
        var rt = host.Runtime;
        var log = new List<string>();
        var a = rt.CreateGameObject("a");
        a.AddComponent<Rigidbody>();
        if (sphereA)
        {
            a.AddComponent<SphereCollider>().radius = 0.5f;
        }
        else
        {
            a.AddComponent<BoxCollider>().size = Vector3.One;
        }

        Recorder.Add(a, log, "a", contactsOnly: true);

        var b = rt.CreateGameObject("b");
        b.tag = "TrafficVehicle";
        b.transform.position = new Vector3(5, 0, 0);
        if (sphereB)
        {
            b.AddComponent<SphereCollider>().radius = 0.5f;
        }
        else
        {
            b.AddComponent<BoxCollider>().size = Vector3.One;
        }

        Recorder.Add(b, log, "b", contactsOnly: true);
        // Runs one frame while the two are apart, then drops what was logged during setup,
        // including the Awake lines, so that tests start with an empty log and no contact.
        host.Step();
        log.Clear();
        return (host, a, b, log);
    }

    /// <summary>
    /// The limit is 0.5 + 0.5 = 1, so 0.99 must touch and 1.01 must not, and both sides must agree.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.99f, true)]
    [InlineData(false, false, 1.01f, false)]
    [InlineData(true, true, 0.99f, true)]
    [InlineData(true, true, 1.01f, false)]
    [InlineData(true, false, 0.99f, true)]
    [InlineData(false, true, 0.99f, true)]
    public void ShapesTouchWhenTheirVolumesOverlap(bool sphereA, bool sphereB, float distance, bool touching)
    {
        var (host, a, b, log) = Pair(sphereA, sphereB);
        b.transform.position = new Vector3(distance, 0, 0);
        host.Step();
        Assert.Equal(touching, log.Contains("a.Enter:b"));
        Assert.Equal(touching, log.Contains("b.Enter:a"));
    }

    [Fact]
    public void DiagonalSphereAndBoxCornerDoNotTouchWhenOnlyTheirBoundsWould()
    {
        var (host, a, b, log) = Pair(true, false);
        // The nearest box corner is at (0.4, 0.4), about 0.57 from the sphere's centre and so
        // beyond its radius of 0.5. The bounds do overlap, as 0.4 is less than 0.5 on both axes.
        b.transform.position = new Vector3(0.9f, 0.9f, 0);
        host.Step();
        Assert.Empty(log);
    }

    [Fact]
    public void ContactBeginsOnceAndEndsWhenTheyPart()
    {
        var (host, a, b, log) = Pair(false, false);
        // Half a unit from b, so they overlap, and three frames of it must still give a single
        // Enter.
        a.transform.position = new Vector3(4.5f, 0, 0);
        host.RunFrames(3);
        Assert.Equal(1, log.Count(l => l == "a.Enter:b"));
        a.transform.position = Vector3.Zero;
        host.Step();
        // The exact order is part of the check: a's line comes before b's, for both Enter and
        // Exit.
        Assert.Equal(["a.Enter:b", "b.Enter:a", "a.Exit:b", "b.Exit:a"], log);
        Assert.Equal("TrafficVehicle", b.tag);
    }

    [Fact]
    public void SwitchingAnObjectOffDuringAContactEndsItForTheOtherSide()
    {
        var (host, a, b, log) = Pair(false, false);
        a.transform.position = new Vector3(4.5f, 0, 0);
        host.Step();
        log.Clear();
        b.SetActive(false);
        host.Step();
        // Only a hears of the end, because the switched-off b gets no Exit line.
        Assert.Equal(["a.Exit:b"], log);

        // Switched back on while still overlapping: a fresh contact.
        log.Clear();
        b.SetActive(true);
        host.Step();
        Assert.Contains("a.Enter:b", log);
    }

    [Fact]
    public void ADisabledColliderAndADestroyedObjectEndTheContact()
    {
        var (host, a, b, log) = Pair(false, false);
        a.transform.position = new Vector3(4.5f, 0, 0);
        host.Step();
        log.Clear();
        b.GetComponent<BoxCollider>()!.enabled = false;
        host.Step();
        Assert.Contains("a.Exit:b", log);

        // Restores the contact first, so that destroying b has something to end.
        b.GetComponent<BoxCollider>()!.enabled = true;
        host.Step();
        log.Clear();
        host.Runtime.Destroy(b);
        host.RunFrames(2);
        // Looks only at a's lines, so b's own log is left open, but the surviving side must get
        // exactly one Exit.
        Assert.Equal(["a.Exit:b"], log.Where(l => l.StartsWith("a.", StringComparison.Ordinal)));
    }

    [Fact]
    public void TwoStaticCollidersNeverReportContacts()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var a = host.Runtime.CreateGameObject("a");
        a.AddComponent<BoxCollider>();
        Recorder.Add(a, log, "a");
        host.Runtime.CreateGameObject("b").AddComponent<BoxCollider>();
        host.RunFrames(5);
        // The two share one position, so the missing Rigidbody is what keeps them silent. This
        // recorder logs lifecycle lines as well, so the test searches for "Enter" and doesn't
        // expect an empty log.
        Assert.DoesNotContain(log, l => l.Contains("Enter", StringComparison.Ordinal));
    }

    [Fact]
    public void AFreeBodyFallsAndRestsOnItsGround()
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        var go = host.Runtime.CreateGameObject("head");
        go.transform.position = new Vector3(0, 2, 0);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = false;
        // The ground is a height set on the body, with no collider involved, so the fall from 2
        // must end at Y = 0 while the impulse carries the body along Z.
        body.groundHeight = 0f;
        body.AddForce(new Vector3(0, 0, 5), ForceMode.Impulse);
        host.RunSeconds(3);
        Assert.Equal(0f, go.transform.position.Y, 3);
        Assert.True(go.transform.position.Z > 1f);
    }
}
