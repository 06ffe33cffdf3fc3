/*
 * Checks the camera's projection maths on a headless 1280 by 720 screen: viewport positions, near
 * and far depth, the vertical field of view and the view offsets. Each test gets its camera from
 * MakeCamera, which also hands out the host it lives in, and the test disposes that host. A new
 * camera sits at the origin looking along +z, and the viewport centre is (0.5, 0.5) with y
 * upwards.
 */
using System.Numerics;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    [Theory]
    [InlineData(2f, 0f, 10f, 1, 0)]
    [InlineData(-2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 2f, 10f, 0, 1)]
    [InlineData(0f, -2f, 10f, 0, -1)]
    public void PointsRightAndAboveTheViewLandRightAndAboveTheCentre(float x, float y, float z, int sideX, int sideY)
    {
        var cam = MakeCamera(out var host);
        using (host)
        {
            var p = cam.WorldToViewportPoint(new Vector3(x, y, z));
            // Rounding before taking the sign turns float noise around the centre into a true 0;
            // otherwise the axis that should not move could read as 1 or -1.
            Assert.Equal(sideX, Math.Sign(MathF.Round(p.X - 0.5f, 4)));
            Assert.Equal(sideY, Math.Sign(MathF.Round(p.Y - 0.5f, 4)));
            Assert.Equal(z, p.Z, 3);
        }
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(1000f, 1f)]
    public void DepthRunsFromMinusOneAtTheNearPlaneToOneAtTheFar(float distance, float ndcZ)
    {
        var cam = MakeCamera(out var host);
        using (host)
        {
            // System.Numerics multiplies row vectors, so the view matrix goes first and the
            // projection second.
            var clip = Vector4.Transform(Vector4.Transform(new Vector4(0, 0, distance, 1), cam.worldToCameraMatrix), cam.projectionMatrix);
            Assert.Equal(ndcZ, clip.Z / clip.W, 3);
        }
    }

    [Fact]
    public void TheTopOfTheFieldOfViewMeetsTheTopOfTheViewport()
    {
        var cam = MakeCamera(out var host);
        using (host)
        {
            cam.fieldOfView = 90f;
            // Half of 90 degrees is 45, whose tangent is 1, so at distance 10 the top edge is 10
            // units up and the point lands at y = 1.
            var p = cam.WorldToViewportPoint(new Vector3(0, 10, 10));
            Assert.Equal(1f, p.Y, 3);
        }
    }

    [Fact]
    public void ViewOffsetsMoveTheEyeButNotTheTransform()
    {
        var cam = MakeCamera(out var host);
        using (host)
        {
            cam.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // looking along +x
            // The offset is in the camera's own space: after the quarter turn its +z is world +x,
            // which puts the eye at x = 1.
            cam.viewOffset = new Vector3(0, 0, 1);
            cam.viewRotationOffset = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);

            Assert.Equal(Vector3.Zero, cam.transform.position);
            Assert.Equal(1f, cam.viewPosition.X, 4);

            // The eye now looks along +z again, from (1, 0, 0).
            var p = cam.WorldToViewportPoint(new Vector3(1, 0, 10));
            Assert.Equal(0.5f, p.X, 3);
            Assert.Equal(10f, p.Z, 3);
        }
    }

    private static Camera MakeCamera(out HeadlessHost host)
    {
        host = new HeadlessHost();
        host.Runtime.Screen.width = 1280;
        host.Runtime.Screen.height = 720;
        return host.Runtime.CreateGameObject("cam").AddComponent<Camera>();
    }
}
