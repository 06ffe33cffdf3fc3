using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Where the 3D view is drawn: straight into the window at full scale, else into a smaller render texture that is
/// then copied up with glBlitFramebuffer (which on a software renderer costs far less than a textured quad).
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _hasTexture;

    /// <summary>The 3D view's scale at the Low quality, for weak machines: a software renderer's frame is mostly its pixels.</summary>
    public const float LowQualityScale = 0.5f;

    private readonly float _startScale;
    private float _requested;
    private bool _chosen;

    public ViewTarget(float scale)
    {
        _startScale = Math.Clamp(scale, 0.5f, 1f);
        _requested = _startScale;
    }

    /// <summary>
    /// The scale asked for, lowered to <see cref="LowQualityScale"/> while the game draws at its Low quality; a scale the
    /// player chose is kept at every quality.
    /// </summary>
    public float Scale => LowQuality && !_chosen ? MathF.Min(_requested, LowQualityScale) : _requested;

    /// <summary>The player's scale, 0.5 to 1; 0 goes back to the start-up scale and the quality's rule.</summary>
    public void Choose(float scale)
    {
        _chosen = scale > 0f;
        _requested = _chosen ? Math.Clamp(scale, 0.5f, 1f) : _startScale;
    }

    /// <summary>Set each frame from the game's quality level.</summary>
    public bool LowQuality { get; set; }

    public bool IsDirect => Scale >= 0.999f;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts drawing the view for a window of the given size.</summary>
    public void Begin(int windowWidth, int windowHeight)
    {
        if (IsDirect)
        {
            Width = windowWidth;
            Height = windowHeight;
            return;
        }

        int w = Math.Max(1, (int)(windowWidth * Scale));
        int h = Math.Max(1, (int)(windowHeight * Scale));
        if (!_hasTexture || w != Width || h != Height)
        {
            Release();
            _texture = Raylib.LoadRenderTexture(w, h);
            _hasTexture = true;
            Width = w;
            Height = h;
        }

        Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Finishes the view and, when scaled, copies it over the whole window.</summary>
    public void End(int windowWidth, int windowHeight)
    {
        if (IsDirect)
        {
            return;
        }

        Raylib.EndTextureMode();
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, _texture.Id);
        Rlgl.BindFramebuffer(NativeRlgl.DrawFramebuffer, 0);
        NativeRlgl.BlitFramebuffer(0, 0, Width, Height, 0, 0, windowWidth, windowHeight, NativeRlgl.ColorBufferBit);
        Rlgl.BindFramebuffer(NativeRlgl.Framebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_hasTexture)
        {
            Raylib.UnloadRenderTexture(_texture);
            _hasTexture = false;
        }
    }
}
