/*
 * Takes requests from the runtime's snapshot queue, has the scene renderer draw each subject, and
 * writes the picture back onto the request. Process runs each request in order: Ensure sizes the
 * shared target, the scene draws into it, and ReadBack copies the pixels to managed memory. The
 * target is kept between requests, so a run of equal sizes allocates it once.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Lanesplit.Engine.Rendering.Texture;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Draws the pictures the game asks for (bike thumbnails) into an off-screen target, a few a frame, and hands each
/// back as an image the UI can show.
/// </summary>
internal sealed unsafe class SnapshotRenderer : IDisposable
{
    /// <summary>Pictures drawn per frame at most, so a queue of them never stalls one frame.</summary>
    public const int PerFrame = 2;

    private readonly List<MeshRenderer> _renderers = new(64);
    private RenderTexture2D _target;
    private int _width, _height;

    public int Drawn { get; private set; }

    public void Process(Runtime runtime, SceneRenderer scene)
    {
        var queue = runtime.Render.Snapshots;
        for (int n = 0; n < PerFrame && queue.Count > 0; n++)
        {
            var request = queue.Dequeue();
            // A destroyed subject is dropped without drawing, though it still uses one of the
            // frame's turns.
            if (request.subject.gameObject.IsDestroyed)
            {
                continue;
            }

            Ensure(request.width, request.height);
            _renderers.Clear();
            request.subject.gameObject.GetComponentsInChildren(_renderers, includeInactive: true);
            Raylib.BeginTextureMode(_target);
            scene.DrawSubject(runtime, _renderers, request.eye, request.target, request.fieldOfView, request.width, request.height, request.background);
            Raylib.EndTextureMode();
            request.result = ReadBack(request);
            // Set after the result, so code that sees done also finds the picture.
            request.done = true;
            Drawn++;
        }
    }

    public void Dispose()
    {
        if (_width > 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _width = 0;
        }
    }

    private void Ensure(int width, int height)
    {
        if (width == _width && height == _height)
        {
            return;
        }

        // Frees the old target first; with _width at 0, as on the first call, this does nothing.
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        _width = width;
        _height = height;
    }

    private EngineTexture ReadBack(SnapshotRequest request)
    {
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        // Render textures are stored bottom row first, so the rows are turned over.
        Raylib.ImageFlipVertical(&image);
        // Forces four bytes a pixel, which the array length and the copy below rely on.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[request.width * request.height * 4];
        new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        Raylib.UnloadImage(image);
        return new EngineTexture(request.name, request.width, request.height, pixels);
    }
}
