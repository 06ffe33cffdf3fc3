using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Lanesplit.Engine.Rendering.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view of every active mesh renderer with the lit shader: opaque materials first, then
/// transparent ones from far to near. Renderers outside the view (or past the far clip) are skipped.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly EngineMaterial FallbackMaterial = new("Lit", "fallback");

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly LampPicker _lamps = new(LitShaderSource.MaxLamps);
    private MeshRenderer[] _transparent = new MeshRenderer[64];
    private float[] _transparentKeys = new float[64];
    private int _transparentCount;
    private bool _frontCulled;

    public int DrawCalls { get; private set; }

    public int Culled { get; private set; }

    public int UploadedMeshes => _meshes.Count;

    /// <summary>Clears and draws the view into the current target of the given size.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        DrawCalls = 0;
        Culled = 0;
        _meshes.BeginFrame();
        var settings = runtime.Render;
        var camera = settings.mainCamera;
        var clear = camera != null && camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor : settings.clearColor;
        Raylib.ClearBackground(ColorConvert.ToRaylib(clear.WithAlpha(1f)));
        if (camera == null || width <= 0 || height <= 0)
        {
            return;
        }

        var eye = camera.viewPosition;
        var view = camera.worldToCameraMatrix;
        var projection = Camera.PerspectiveMatrix(camera.fieldOfView, width / (float)height, camera.nearClipPlane, camera.farClipPlane);
        var frustum = new Frustum(view * projection);

        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.viewForward, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));

        // Our triangles wind clockwise from the front; OpenGL's front is anticlockwise, so the "front" is culled.
        Rlgl.EnableBackfaceCulling();
        SetCull(front: true);

        _lamps.Pick(settings.Lights, eye);
        _shader.SetFrame(settings, settings.FindSun(), eye, _lamps.Chosen);

        _transparentCount = 0;
        var renderers = settings.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isActiveAndEnabled)
            {
                continue;
            }

            if (!IsVisible(r, frustum))
            {
                _meshes.Touch(r.mesh!);
                continue;
            }

            var material = r.material ?? FallbackMaterial;
            if (material.transparent)
            {
                QueueTransparent(r, Vector3.DistanceSquared(r.transform.position, eye));
                continue;
            }

            DrawRenderer(r, material);
        }

        if (_transparentCount > 0)
        {
            DrawTransparent();
        }

        SetCull(front: false);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }

    private bool IsVisible(MeshRenderer r, in Frustum frustum)
    {
        var b = r.bounds;
        if (frustum.IntersectsSphere(b.center, b.size.Length() * 0.5f))
        {
            return true;
        }

        Culled++;
        return false;
    }

    private void DrawRenderer(MeshRenderer r, EngineMaterial material)
    {
        var parts = _meshes.Get(r.mesh!);
        if (parts.Length == 0)
        {
            return;
        }

        var world = r.transform.localToWorldMatrix;

        // A mirroring transform turns the winding round, so the other side must be culled.
        SetCull(front: world.GetDeterminant() >= 0f);
        _shader.SetSurface(material.color, material.emission);
        var transform = Matrix4x4.Transpose(world);
        for (int p = 0; p < parts.Length; p++)
        {
            Raylib.DrawMesh(parts[p], _shader.Material, transform);
            DrawCalls++;
        }
    }

    private void QueueTransparent(MeshRenderer r, float distanceSquared)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
            Array.Resize(ref _transparentKeys, _transparentKeys.Length * 2);
        }

        _transparent[_transparentCount] = r;

        // Negated so that an ascending sort puts the farthest first.
        _transparentKeys[_transparentCount] = -distanceSquared;
        _transparentCount++;
    }

    private void DrawTransparent()
    {
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++)
        {
            DrawRenderer(_transparent[i], _transparent[i].material ?? FallbackMaterial);
            _transparent[i] = null!;
        }

        Rlgl.EnableDepthMask();
    }

    private void SetCull(bool front)
    {
        if (front == _frontCulled)
        {
            return;
        }

        _frontCulled = front;
        Rlgl.SetCullFace(front ? NativeRlgl.CullFront : NativeRlgl.CullBack);
    }
}
