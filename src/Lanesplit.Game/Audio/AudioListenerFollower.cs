using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Puts the mixer's ears where the main camera's eye is, after the camera has moved for the frame, so positioned
/// sounds (passing traffic, horns) come from where they are seen.
/// </summary>
public sealed class AudioListenerFollower : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Runtime.Render.mainCamera;
        if (camera == null)
        {
            return;
        }

        var mixer = Runtime.Audio;
        mixer.ListenerPosition = camera.viewPosition;
        mixer.ListenerRight = Vector3.Transform(Vector3.UnitX, camera.viewRotation);
    }
}
