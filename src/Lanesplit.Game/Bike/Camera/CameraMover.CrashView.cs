using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class CameraMover
{
    /// <summary>Weakest and strongest throw of the head, before the final × 3.</summary>
    public const float MinCrashPush = 10000f;

    public const float MaxCrashPush = 25000f;

    /// <summary>Where the camera follows the thrown head from: above and behind it.</summary>
    public static readonly Vector3 HeadViewOffset = new(0f, 2f, -5f);

    /// <summary>
    /// The push on the rider's head at a crash: up and forward, a little to the side the rider steered, stronger
    /// with speed between fixed limits. It acts over one physics step, like a blow.
    /// </summary>
    public static Vector3 CrashPush(float speedKmh, float steer)
    {
        var direction = Vector3.Normalize(new Vector3(steer * 0.2f, 1.5f, 1f));
        float magnitude = MathUtil.Clamp(speedKmh * 200f, MinCrashPush, MaxCrashPush) * 3f;
        return direction * magnitude;
    }

    /// <summary>The crash view: the head takes the camera's place and is thrown; the camera follows it from now on.</summary>
    public void Push()
    {
        isCamPush = true;
        timePush = 0f;
        var cam = cameraTrans;
        if (headTrans == null || cam == null)
        {
            return;
        }

        headTrans.position = cam.position;
        headTrans.rotation = cam.rotation;
        // Reduced motion: the head stays where the eye was, so the crash view holds still.
        if (headRag != null && DesktopSettings.reducedMotion)
        {
            headRag.isKinematic = true;
            headRag.velocity = Vector3.Zero;
            headRag.angularVelocity = Vector3.Zero;
        }
        else if (headRag != null)
        {
            float v = motorMover?.GetSpeedKmh() ?? 0f;
            float steer = motorMover?.GetHorizontal() ?? 0f;
            headRag.isKinematic = false;
            headRag.velocity = Vector3.Zero;
            headRag.angularVelocity = Vector3.Zero;
            headRag.AddForce(CrashPush(v, steer), ForceMode.Force);
        }
    }

    /// <summary>Back to the riding view: the camera returns to the anchor and the head is parked out of sight.</summary>
    public void Reset()
    {
        isCamPush = false;
        timePush = 0f;
        var cam = cameraTrans;
        if (cam != null)
        {
            var anchor = parentTrans ?? transform;
            cam.SetParent(null);
            cam.position = anchor.position;
            cam.rotation = anchor.rotation;
        }

        ResetHead();
    }

    private void FollowHead(Transform cam, float dt)
    {
        timePush += dt;
        if (headTrans == null)
        {
            return;
        }

        // The head lands among the standing traffic; the view stays over any roof it would sink into.
        var eye = MathUtil.Lerp(cam.position, headTrans.position + HeadViewOffset, speedCamPush);
        cam.position = ViewClearance.KeepClear(Runtime.Physics, eye, _overlaps);
    }

    private void ResetHead()
    {
        if (headRag != null)
        {
            headRag.isKinematic = true;
            headRag.velocity = Vector3.Zero;
            headRag.angularVelocity = Vector3.Zero;
        }

        if (headTrans != null)
        {
            headTrans.position = HeadParkPosition;
            headTrans.rotation = Quaternion.Identity;
        }
    }
}
