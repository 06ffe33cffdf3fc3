using Lanesplit.Engine.Core;
using Raylib_cs;
using EngineTexture = Lanesplit.Engine.Rendering.Texture;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The cameras that draw into an image of their own (the rear-view mirrors): each gets a render texture of its
/// image's size, drawn every frame before the main view, which then shows it wherever a material names that image.
/// A texture no camera has drawn into for a while (the bike of an earlier run) is released.
/// </summary>
internal sealed class CameraTargetRenderer : IDisposable
{
    /// <summary>Frames a render texture is kept after its camera last drew into it.</summary>
    public const int KeepFrames = 300;

    private readonly Dictionary<EngineTexture, Target> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new(4);
    private long _frame;

    /// <summary>Cameras drawn in the last frame.</summary>
    public int Drawn { get; private set; }

    public void Draw(Runtime runtime, SceneRenderer scene)
    {
        _frame++;
        Drawn = 0;
        var cameras = runtime.Render.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.targetTexture is not EngineTexture image || !camera.isActiveAndEnabled || image.width <= 0 || image.height <= 0)
            {
                continue;
            }

            var target = Ensure(image);
            target.lastDrawn = _frame;
            Raylib.BeginTextureMode(target.texture);
            scene.DrawCameraView(runtime, camera, image.width, image.height);
            Raylib.EndTextureMode();
            Drawn++;
        }

        if (_frame % KeepFrames == 0)
        {
            ReleaseStale();
        }
    }

    /// <summary>
    /// The render texture for <paramref name="image"/>, made again if it was released: the bench's replay draws a
    /// captured camera view into it as the camera did.
    /// </summary>
    public RenderTexture2D TargetFor(EngineTexture image)
    {
        var target = Ensure(image);
        target.lastDrawn = _frame;
        return target.texture;
    }

    /// <summary>The picture drawn for <paramref name="image"/>, or null when no camera draws into it.</summary>
    public Texture2D? Find(EngineTexture image)
        => _targets.TryGetValue(image, out var target) ? target.texture.Texture : null;

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            Raylib.UnloadRenderTexture(target.texture);
        }

        _targets.Clear();
    }

    private Target Ensure(EngineTexture image)
    {
        if (_targets.TryGetValue(image, out var target))
        {
            return target;
        }

        var texture = Raylib.LoadRenderTexture(image.width, image.height);

        // Seen small and from an angle: smoothed, and never wrapped round at its edges.
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        target = new Target(texture);
        _targets[image] = target;
        return target;
    }

    private void ReleaseStale()
    {
        _stale.Clear();
        foreach (var (image, target) in _targets)
        {
            if (_frame - target.lastDrawn > KeepFrames)
            {
                _stale.Add(image);
            }
        }

        foreach (var image in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[image].texture);
            _targets.Remove(image);
        }
    }

    private sealed class Target(RenderTexture2D texture)
    {
        public readonly RenderTexture2D texture = texture;
        public long lastDrawn;
    }
}
