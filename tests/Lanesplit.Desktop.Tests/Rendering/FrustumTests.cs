/*
 * Checks sphere culling against a frustum built from the engine's own view and projection
 * matrices, so a change in their conventions shows up here too.
 */
using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Rendering;

public class FrustumTests
{
    // Eye at the origin looking along +z, 60° vertical, 16:9, clipping from 0.3 m to 100 m.
    private static readonly Frustum View = new(
        Camera.ViewMatrix(Vector3.Zero, Quaternion.Identity) * Camera.PerspectiveMatrix(60f, 16f / 9f, 0.3f, 100f));

    /// <summary>
    /// At z = 10 the view reaches 10 × tan 30° = 5.77 m up. A sphere at y = 7 with radius 2 crosses
    /// that edge and is kept; one at y = 30 with radius 1 is not. Likewise at the far plane, z =
    /// 102 with radius 5 reaches back to 97 m, inside the 100 m limit, while z = 150 reaches only
    /// 145 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 150f, 5f, false)]
    [InlineData(0f, 0f, 102f, 5f, true)]
    [InlineData(40f, 0f, 10f, 1f, false)]
    [InlineData(-40f, 0f, 10f, 1f, false)]
    [InlineData(0f, 30f, 10f, 1f, false)]
    [InlineData(0f, 7f, 10f, 2f, true)]
    [InlineData(0f, 0f, 0.1f, 0.05f, false)]
    public void SpheresAreKeptOnlyWhenSomePartIsInView(float x, float y, float z, float radius, bool expected)
        => Assert.Equal(expected, View.IntersectsSphere(new Vector3(x, y, z), radius));

    [Fact]
    public void ATurnedEyeSeesWhatIsNowInFrontOfIt()
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // looking along +x
        var f = new Frustum(Camera.ViewMatrix(Vector3.Zero, turned) * Camera.PerspectiveMatrix(60f, 1f, 0.3f, 100f));
        Assert.True(f.IntersectsSphere(new Vector3(20, 0, 0), 1f));
        // Straight ahead before the turn, this point is now directly to the side, at depth zero.
        Assert.False(f.IntersectsSphere(new Vector3(0, 0, 20), 1f));
    }
}
