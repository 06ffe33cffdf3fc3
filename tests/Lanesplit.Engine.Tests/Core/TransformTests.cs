/*
 * Pins down the rotation convention of MathUtil and the parent and child arithmetic of transforms.
 * The rotation tests work on plain quaternions and vectors, while the hierarchy tests build small
 * object trees in a HeadlessHost and read the results back at once, without running a frame.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;

namespace Lanesplit.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 90f, 5f)]
    [InlineData(45f, 270f, 180f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Compares rotations and not angles, since different angle triples can describe one
        // rotation. The absolute value is needed because q and -q are the same rotation, with a
        // dot product of -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{MathUtil.ToEuler(q)}");
    }

    [Fact]
    public void PositiveYawTurnsForwardToTheRightAndPositivePitchLooksDown()
    {
        var yaw = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0, 90, 0));
        // Yaw of 90 degrees takes +Z to +X, pitch takes +Z to -Y, and roll takes +X to +Y.
        Assert.Equal(1f, yaw.X, 4);
        var pitch = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(90, 0, 0));
        Assert.Equal(-1f, pitch.Y, 4);
        var roll = Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, 0, 90));
        Assert.Equal(1f, roll.Y, 4);
    }

    [Fact]
    public void ChildFollowsParentAndWorldPositionStaysOnReparent()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var parent = rt.CreateGameObject("p").transform;
        var child = rt.CreateGameObject("c", parent).transform;
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(5, 0, 0);
        parent.rotation = MathUtil.Euler(0, 90, 0);
        // The local offset (0, 0, 2), turned by the parent's yaw of 90, becomes (2, 0, 0); adding
        // the parent's (5, 0, 0) gives (7, 0, 0).
        AssertNear(new Vector3(7, 0, 0), child.position);

        var other = rt.CreateGameObject("o").transform;
        other.position = new Vector3(0, 10, 0);
        child.SetParent(other, worldPositionStays: true);
        AssertNear(new Vector3(7, 0, 0), child.position);
        // The new parent is unrotated at (0, 10, 0), so keeping the world position needs the local
        // offset (7, 0, 0) - (0, 10, 0).
        AssertNear(new Vector3(7, -10, 0), child.localPosition);
        Assert.Same(child, other.Find("c"));
        Assert.Null(parent.Find("c"));
    }

    [Fact]
    public void FindFollowsPathsOfNames()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var root = rt.CreateGameObject("root").transform;
        var a = rt.CreateGameObject("a", root).transform;
        var b = rt.CreateGameObject("stop_left", a).transform;
        Assert.Same(b, root.Find("a/stop_left"));
        Assert.Same(b, root.FindDeep("stop_left"));
        Assert.Null(root.Find("a/missing"));
        // Find matches each path part against direct children, so a grandchild's bare name gives
        // null where FindDeep still reaches it.
        Assert.Null(root.Find("stop_left"));
    }

    [Fact]
    public void ATransformCannotBecomeItsOwnDescendant()
    {
        using var host = new HeadlessHost();
        var a = host.Runtime.CreateGameObject("a").transform;
        var b = host.Runtime.CreateGameObject("b", a).transform;
        // b already hangs under a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
