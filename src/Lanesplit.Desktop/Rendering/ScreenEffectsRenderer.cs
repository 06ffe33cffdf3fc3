/*
 * Paints 2D effects in pixel coordinates, so SceneRenderer calls it for the main view only, after
 * leaving 3D mode. Draw restarts both counters, then paints flares and, over them, overlays.
 * Flares are placed by projecting their world position with the view's matrix and blended
 * additively as one batch; overlays are sorted into a reused array and each sets its own blend
 * mode. Every blend mode begun here is ended before the next stage, so none leaks into later
 * drawing.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lanesplit.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// What is painted flat over the 3D view, inside it (so at the render scale, before the UI): lens flares, then the
/// screen overlays from low to high order. Each overlay is one full-view quad, drawn only while it shows.
/// </summary>
internal sealed class ScreenEffectsRenderer : IDisposable
{
    /// <summary>How far outside the view (in half-widths) a light still throws a flare, fading out.</summary>
    public const float FlareEdge = 1.15f;

    private readonly TextureCache _textures = new();
    /// <summary>
    /// Scratch space kept between frames to avoid allocating; it doubles when full, and its entries
    /// are only meaningful during DrawOverlays.
    /// </summary>
    private ScreenOverlay[] _sorted = new ScreenOverlay[8];

    public int OverlaysDrawn { get; private set; }

    public int FlaresDrawn { get; private set; }

    public void Draw(RenderSettings settings, in ViewBasis view, int width, int height)
    {
        OverlaysDrawn = 0;
        FlaresDrawn = 0;
        DrawFlares(settings.Flares, view, width, height);
        DrawOverlays(settings.Overlays, width, height);
    }

    public void Dispose() => _textures.Dispose();

    /// <summary>Where a world point falls in the view: x right, y down in pixels, and its normalised position (0 at the centre, 1 at the edge).</summary>
    public static bool Project(Vector3 world, in Matrix4x4 viewProjection, int width, int height, out Vector2 pixel, out Vector2 ndc)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        pixel = default;
        ndc = default;
        // W is the depth in front of the eye. At or behind the eye plane the division would blow
        // up or mirror the point into view, so both outputs stay zero and the result is false.
        if (clip.W <= 1e-4f)
        {
            return false;
        }

        ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        // Y is turned over because normalised height grows upwards and pixels grow downwards: ndc
        // (0, 1) in a 200 by 100 view lands at pixel (100, 0).
        pixel = new Vector2(((ndc.X * 0.5f) + 0.5f) * width, (0.5f - (ndc.Y * 0.5f)) * height);
        return true;
    }

    private void DrawFlares(IReadOnlyList<LensFlare> flares, in ViewBasis view, int width, int height)
    {
        bool blending = false;
        for (int i = 0; i < flares.Count; i++)
        {
            var flare = flares[i];
            if (!flare.isVisible || !Project(flare.transform.position, view.viewProjection, width, height, out var light, out var ndc))
            {
                continue;
            }

            float edge = MathF.Max(MathF.Abs(ndc.X), MathF.Abs(ndc.Y));
            // Full strength up to edge 0.8, then a linear fall to nothing at 1.15; a light exactly
            // on the border (edge 1) keeps 0.15 / 0.35, about 43%.
            float fade = MathUtil.Clamp01((FlareEdge - edge) / 0.35f) * flare.brightness;
            if (fade <= 0.004f)
            {
                continue;
            }

            // Blending starts with the first flare that really shows, so a frame without any
            // changes no state.
            if (!blending)
            {
                Raylib.BeginBlendMode(BlendMode.Additive);
                blending = true;
            }

            var center = new Vector2(width * 0.5f, height * 0.5f);
            var elements = flare.elements;
            for (int k = 0; k < elements.Count; k++)
            {
                var el = elements[k];
                // Elements lie on the line from the light through the view's centre: position 0 is
                // on the light, 1 at the centre, 2 mirrored on the far side.
                var at = light + ((center - light) * el.position);
                float radius = el.radius * height;
                var c = el.color * flare.color;
                var inner = ToRaylib(c, c.a * fade);
                if (el.ring)
                {
                    Raylib.DrawRing(at, radius * 0.82f, radius, 0f, 360f, 36, inner);
                }
                else
                {
                    Raylib.DrawCircleGradient((int)at.X, (int)at.Y, radius, inner, ToRaylib(c, 0f));
                }
            }

            FlaresDrawn++;
        }

        if (blending)
        {
            Raylib.EndBlendMode();
        }
    }

    private void DrawOverlays(IReadOnlyList<ScreenOverlay> overlays, int width, int height)
    {
        int n = 0;
        for (int i = 0; i < overlays.Count; i++)
        {
            var o = overlays[i];
            if (!o.isVisible)
            {
                continue;
            }

            if (n == _sorted.Length)
            {
                Array.Resize(ref _sorted, n * 2);
            }

            // Insertion by order: a handful of overlays, and equal orders keep the order they were made in.
            int at = n++;
            // The strict comparison keeps ties stable: orders 5, 1, 5 become 1, first 5, second 5.
            while (at > 0 && _sorted[at - 1].sortOrder > o.sortOrder)
            {
                _sorted[at] = _sorted[at - 1];
                at--;
            }

            _sorted[at] = o;
        }

        for (int i = 0; i < n; i++)
        {
            DrawOverlay(_sorted[i], width, height);
            // Dropping the reference keeps the reused array from holding a removed overlay alive.
            _sorted[i] = null!;
        }
    }

    private void DrawOverlay(ScreenOverlay o, int width, int height)
    {
        var mode = o.blend switch
        {
            OverlayBlend.Additive => BlendMode.Additive,
            OverlayBlend.Multiply => BlendMode.Multiplied,
            _ => BlendMode.Alpha,
        };
        var c = o.color;
        // Multiplying ignores opacity as such, so alpha instead moves the tint from white, which
        // changes nothing, towards the colour: black at alpha 0.5 gives mid grey and halves the
        // view.
        var tint = o.blend == OverlayBlend.Multiply
            ? ToRaylib(EngineColor.Lerp(EngineColor.white, c, c.a), 1f)
            : ToRaylib(c, c.a);
        Raylib.BeginBlendMode(mode);
        // Without a usable texture the overlay becomes a flat tint over the whole view.
        if (o.texture != null && _textures.Get(o.texture) is Texture2D texture)
        {
            var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
            Raylib.DrawTexturePro(texture, source, new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, tint);
        }
        else
        {
            Raylib.DrawRectangle(0, 0, width, height, tint);
        }

        Raylib.EndBlendMode();
        OverlaysDrawn++;
    }

    private static RlColor ToRaylib(EngineColor c, float alpha) => ColorConvert.ToRaylib(c.WithAlpha(alpha));
}
