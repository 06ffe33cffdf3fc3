using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// A perspective view from the object's transform. <see cref="viewOffset"/> and <see cref="viewRotationOffset"/>
/// move what is seen (shake, head bob) without moving the transform that game rules read.
/// Matrices follow System.Numerics (row vectors: <c>clip = v * view * projection</c>), with the view space of
/// OpenGL: x right, y up, looking along -z, depth -1..1 from the near to the far plane.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Shift of the eye in the transform's local space.</summary>
    public Vector3 viewOffset { get; set; }

    /// <summary>Turn of the eye relative to the transform.</summary>
    public Quaternion viewRotationOffset { get; set; } = Quaternion.Identity;

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw from low to high depth; the highest is on top.</summary>
    public float depth { get; set; }

    public bool enabled { get; set; } = true;

    /// <summary>
    /// When set, the camera draws into this image instead of the screen, before the main view of the same frame, and a
    /// material whose main texture is this same image shows what it saw. The image is laid out as any other: uv (0, 0)
    /// is its top left corner. A camera with a target is never the main camera.
    /// </summary>
    public Texture? targetTexture { get; set; }

    /// <summary>Layers the camera draws: an object whose <c>layer</c> bit is clear here is left out of its picture.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>The picture is flipped left to right, as a mirror shows what lies behind it.</summary>
    public bool mirrorImage { get; set; }

    /// <summary>Width over height; when unset (0) the screen's.</summary>
    public float aspect
    {
        get => _aspect > 0f ? _aspect : runtime.Screen.height > 0 ? runtime.Screen.width / (float)runtime.Screen.height : 16f / 9f;
        set => _aspect = value;
    }

    private float _aspect;

    /// <summary>The enabled camera tagged "MainCamera" (else the first enabled one) of the current runtime.</summary>
    public static Camera? main => Runtime.Current?.Render.mainCamera;

    public bool isActiveAndEnabled => enabled && !IsDestroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded;

    /// <summary>Where the eye is: the transform's position plus the view offset.</summary>
    public Vector3 viewPosition => transform.position + Vector3.Transform(viewOffset, transform.rotation);

    public Quaternion viewRotation => Quaternion.Normalize(transform.rotation * viewRotationOffset);

    public Vector3 viewForward => Vector3.Transform(Vector3.UnitZ, viewRotation);

    /// <summary>World to view space (right-handed, looking along -z).</summary>
    public Matrix4x4 worldToCameraMatrix => ViewMatrix(viewPosition, viewRotation);

    public Matrix4x4 projectionMatrix => PerspectiveMatrix(fieldOfView, aspect, nearClipPlane, farClipPlane);

    /// <summary>Viewport coordinates: x 0..1 left to right, y 0..1 bottom to top, z metres in front of the eye.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var viewSpace = Vector3.Transform(world, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(viewSpace, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) > 1e-6f ? clip.W : 1e-6f;
        return new Vector3((clip.X / w * 0.5f) + 0.5f, (clip.Y / w * 0.5f) + 0.5f, -viewSpace.Z);
    }

    /// <summary>Screen pixels, origin bottom left; z metres in front of the eye.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * runtime.Screen.width, v.Y * runtime.Screen.height, v.Z);
    }

    public static Matrix4x4 ViewMatrix(Vector3 eye, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);

        // Our +z forward becomes OpenGL's -z forward.
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    public static Matrix4x4 PerspectiveMatrix(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    internal override void OnAttached() => runtime.Render.Register(this);

    internal override void OnTornDown() => runtime.Render.Unregister(this);
}
