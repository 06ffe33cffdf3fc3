/*
 * Sizes a bitmap from a glyph's extents, has HarfBuzz walk the outline, and turns the result into
 * bytes of coverage. Rasterize publishes itself in s_active, and the static callbacks pass each
 * outline command to MoveTo, LineTo, QuadTo, CubicTo or Close, whose edges all end in Line. Line
 * writes to _area, and Accumulate then fills _pixels from it. The size, offsets and pixels
 * describe only the latest glyph, so a caller must copy them before the next Rasterize.
 */
using HarfBuzzSharp;

namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>
/// Turns one glyph's outline (from HarfBuzz, so TrueType and CFF alike) into an anti-aliased coverage bitmap: the
/// outline is flattened into lines and each line adds its signed area to the cells it crosses; a running sum along
/// each row then gives every pixel's coverage. Buffers are reused, so a glyph costs no allocation once they are big
/// enough.
/// </summary>
internal sealed unsafe class GlyphRasterizer
{
    /// <summary>
    /// The instance the callbacks draw into, set only during the native call. It is shared by the
    /// whole process, so only one rasterisation may run at a time.
    /// </summary>
    private static GlyphRasterizer? s_active;
    private static readonly IntPtr s_funcs = CreateFuncs();

    /// <summary>
    /// Each cell holds the change in coverage from the cell to its left, not the coverage itself.
    /// </summary>
    private float[] _area = new float[64 * 64];
    private byte[] _pixels = new byte[64 * 64];
    /// <summary>
    /// _x and _y are the pen and _startX and _startY the contour's start, in bitmap pixels with y
    /// down.
    /// </summary>
    private float _scale, _left, _top, _x, _y, _startX, _startY;
    private int _width, _height;

    public int Width => _width;

    public int Height => _height;

    /// <summary>Pixels from the pen position to the bitmap's left edge.</summary>
    public int Left { get; private set; }

    /// <summary>Pixels from the baseline up to the bitmap's top edge.</summary>
    public int Top { get; private set; }

    /// <summary>The last bitmap's coverage, one byte a pixel, rows top to bottom.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels.AsSpan(0, _width * _height);

    /// <summary>Rasterises <paramref name="glyph"/> at <paramref name="scale"/> pixels per font unit; false for a glyph with no outline (a space).</summary>
    public bool Rasterize(Font font, uint glyph, float scale)
    {
        // Zeroed first, so Pixels is empty when the glyph has no outline.
        _width = _height = 0;
        if (!font.TryGetGlyphExtents(glyph, out var extents) || extents.Width == 0 || extents.Height == 0)
        {
            return false;
        }

        // One pixel of margin on every side keeps the anti-aliased edge whole; y grows up in the font, down here.
        int left = (int)MathF.Floor(Math.Min(extents.XBearing, extents.XBearing + extents.Width) * scale) - 1;
        int right = (int)MathF.Ceiling(Math.Max(extents.XBearing, extents.XBearing + extents.Width) * scale) + 1;
        // An extent's height may be negative, measured down from the bearing, so Min and Max sort
        // the edges. With bearing 640, height -640 and scale 1/64, top is 11 and bottom -1, giving
        // 12 rows: ten of glyph and two of margin.
        int top = (int)MathF.Ceiling(Math.Max(extents.YBearing, extents.YBearing + extents.Height) * scale) + 1;
        int bottom = (int)MathF.Floor(Math.Min(extents.YBearing, extents.YBearing + extents.Height) * scale) - 1;
        _width = right - left;
        _height = top - bottom;
        Left = left;
        Top = top;
        _scale = scale;
        _left = left;
        _top = top;

        // Two spare cells at the end of each row take the area that spills past the last pixel.
        int cells = (_width + 2) * _height;
        if (_area.Length < cells)
        {
            // Grown to twice the need, without copying, since the contents are rebuilt for each
            // glyph.
            _area = new float[cells * 2];
        }

        if (_pixels.Length < _width * _height)
        {
            _pixels = new byte[_width * _height * 2];
        }

        // Line only adds to the cells, so leftovers of the last glyph would show. _pixels needs no
        // clearing because Accumulate overwrites every byte in use.
        Array.Clear(_area, 0, cells);
        s_active = this;
        // The callbacks run inside this call, so _area is complete when it returns.
        HarfBuzzNative.DrawGlyph(font.Handle, glyph, s_funcs, IntPtr.Zero);
        s_active = null;
        Accumulate();
        return true;
    }

    private void Accumulate()
    {
        int stride = _width + 2;
        for (int y = 0; y < _height; y++)
        {
            float sum = 0f;
            int row = y * stride;
            int outRow = y * _width;
            for (int x = 0; x < _width; x++)
            {
                sum += _area[row + x];
                // The sign depends on the contour's direction, so the absolute value lets either
                // direction fill. The cap at 1 stops overlapping contours from overflowing the
                // byte.
                float coverage = MathF.Min(MathF.Abs(sum), 1f);
                _pixels[outRow + x] = (byte)((coverage * 255f) + 0.5f);
            }
        }
    }

    /// <summary>
    /// Starts a contour. Font units become bitmap pixels here and y is flipped: with _top 11 and
    /// scale 1/64, a y of 640 lands on row 1, just below the margin.
    /// </summary>
    private void MoveTo(float x, float y)
    {
        _x = _startX = (x * _scale) - _left;
        _y = _startY = _top - (y * _scale);
    }

    private void LineTo(float x, float y)
    {
        float nx = (x * _scale) - _left, ny = _top - (y * _scale);
        Line(_x, _y, nx, ny);
        _x = nx;
        _y = ny;
    }

    private void QuadTo(float cx, float cy, float x, float y)
    {
        float x0 = _x, y0 = _y;
        float x1 = (cx * _scale) - _left, y1 = _top - (cy * _scale);
        float x2 = (x * _scale) - _left, y2 = _top - (y * _scale);
        float dx = x0 - (2f * x1) + x2, dy = y0 - (2f * y1) + y2;
        // The distance (dx, dy) grows with the curve's bend, and its square root sets the number
        // of lines: a straight curve gets 1, and a bend of 12 pixels gets 1 + sqrt(36) = 7.
        int n = 1 + (int)MathF.Sqrt(MathF.Sqrt((dx * dx) + (dy * dy)) * 3f);
        float px = x0, py = y0;
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1f - t;
            float qx = (u * u * x0) + (2f * u * t * x1) + (t * t * x2);
            float qy = (u * u * y0) + (2f * u * t * y1) + (t * t * y2);
            Line(px, py, qx, qy);
            px = qx;
            py = qy;
        }

        _x = x2;
        _y = y2;
    }

    private void CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        float x0 = _x, y0 = _y;
        float x1 = (c1x * _scale) - _left, y1 = _top - (c1y * _scale);
        float x2 = (c2x * _scale) - _left, y2 = _top - (c2y * _scale);
        float x3 = (x * _scale) - _left, y3 = _top - (y * _scale);
        // A cubic has two such bends, one at each control point; the larger decides the number of
        // lines.
        float bend = MathF.Max(MathF.Abs(x0 - (2f * x1) + x2) + MathF.Abs(y0 - (2f * y1) + y2), MathF.Abs(x1 - (2f * x2) + x3) + MathF.Abs(y1 - (2f * y2) + y3));
        int n = 1 + (int)MathF.Sqrt(bend * 3f);
        float px = x0, py = y0;
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1f - t;
            float a = u * u * u, b = 3f * u * u * t, c = 3f * u * t * t, d = t * t * t;
            float qx = (a * x0) + (b * x1) + (c * x2) + (d * x3);
            float qy = (a * y0) + (b * y1) + (c * y2) + (d * y3);
            Line(px, py, qx, qy);
            px = qx;
            py = qy;
        }

        _x = x3;
        _y = y3;
    }

    /// <summary>
    /// Joins the pen back to the contour's start. An open contour would leave a row's sum away from
    /// zero, smearing coverage to the right edge.
    /// </summary>
    private void Close()
    {
        if (_x != _startX || _y != _startY)
        {
            Line(_x, _y, _startX, _startY);
        }

        _x = _startX;
        _y = _startY;
    }

    /// <summary>Adds the signed area one edge covers to each cell of the rows it crosses.</summary>
    private void Line(float x0, float y0, float x1, float y1)
    {
        // A level edge covers no height, so it adds nothing, and it would divide by zero in the
        // slope below.
        if (MathF.Abs(y0 - y1) <= float.Epsilon)
        {
            return;
        }

        // Edges are walked downwards, and dir remembers the real direction, so the two sides of a
        // shape add opposite signs and the sum returns to zero beyond it.
        float dir = 1f;
        if (y0 > y1)
        {
            (x0, x1) = (x1, x0);
            (y0, y1) = (y1, y0);
            dir = -1f;
        }

        int stride = _width + 2;
        float dxdy = (x1 - x0) / (y1 - y0);
        float x = x0;
        if (y0 < 0f)
        {
            // Moves x along the edge to where it enters row 0.
            x -= y0 * dxdy;
        }

        int yStart = Math.Max(0, (int)y0);
        int yEnd = Math.Min(_height, (int)MathF.Ceiling(y1));
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * stride;
            // The part of this row the edge spans: from y 1.25 to 3.5 the rows get 0.75, 1 and
            // 0.5.
            float dy = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
            float xNext = x + (dxdy * dy);
            float d = dy * dir;
            // Clamping keeps an edge beyond the sides in the row's sum. At x = _width the writes
            // reach cell _width + 1, the second spare one.
            float xa = Math.Clamp(MathF.Min(x, xNext), 0f, _width);
            float xb = Math.Clamp(MathF.Max(x, xNext), 0f, _width);
            float xaFloor = MathF.Floor(xa);
            int xai = (int)xaFloor;
            float xbCeil = MathF.Ceiling(xb);
            int xbi = (int)xbCeil;
            if (xbi <= xai + 1)
            {
                // The edge stays within one column. From x 2.25 to 2.75 over a full row, mid is
                // 0.5: cells 2 and 3 get half each, so the sum reads 0.5, then 1.
                float mid = (0.5f * (xa + xb)) - xaFloor;
                _area[row + xai] += d - (d * mid);
                _area[row + xai + 1] += d * mid;
            }
            else
            {
                // The edge crosses several columns, and the shares add up to d. From x 0.5 to 2.5
                // with d = 1, cells 0 to 3 get 0.0625, 0.4375, 0.4375 and 0.0625, so the sum
                // climbs to 1.
                float s = 1f / (xb - xa);
                float xaFrac = xa - xaFloor;
                float a0 = 0.5f * s * (1f - xaFrac) * (1f - xaFrac);
                float xbFrac = xb - xbCeil + 1f;
                float am = 0.5f * s * xbFrac * xbFrac;
                _area[row + xai] += d * a0;
                if (xbi == xai + 2)
                {
                    _area[row + xai + 1] += d * (1f - a0 - am);
                }
                else
                {
                    float a1 = s * (1.5f - xaFrac);
                    _area[row + xai + 1] += d * (a1 - a0);
                    // Columns crossed from side to side each gain the same share, s.
                    for (int xi = xai + 2; xi < xbi - 1; xi++)
                    {
                        _area[row + xi] += d * s;
                    }

                    float a2 = a1 + ((xbi - xai - 3) * s);
                    _area[row + xbi - 1] += d * (1f - a2 - am);
                }

                _area[row + xbi] += d * am;
            }

            x = xNext;
        }
    }

    /// <summary>
    /// Builds the callback table once for all instances; it is made immutable after the last
    /// callback is set.
    /// </summary>
    private static IntPtr CreateFuncs()
    {
        var funcs = HarfBuzzNative.DrawFuncsCreate();
        HarfBuzzNative.SetMoveTo(funcs, &OnMoveTo, IntPtr.Zero, IntPtr.Zero);
        HarfBuzzNative.SetLineTo(funcs, &OnLineTo, IntPtr.Zero, IntPtr.Zero);
        HarfBuzzNative.SetQuadraticTo(funcs, &OnQuadraticTo, IntPtr.Zero, IntPtr.Zero);
        HarfBuzzNative.SetCubicTo(funcs, &OnCubicTo, IntPtr.Zero, IntPtr.Zero);
        HarfBuzzNative.SetClosePath(funcs, &OnClosePath, IntPtr.Zero, IntPtr.Zero);
        HarfBuzzNative.DrawFuncsMakeImmutable(funcs);
        return funcs;
    }

    /// <summary>
    /// Native code can call only static methods here, so each callback forwards to s_active and
    /// does nothing when that is null.
    /// </summary>
    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnMoveTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => s_active?.MoveTo(x, y);

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnLineTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) => s_active?.LineTo(x, y);

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnQuadraticTo(IntPtr funcs, IntPtr data, IntPtr state, float cx, float cy, float x, float y, IntPtr user) => s_active?.QuadTo(cx, cy, x, y);

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnCubicTo(IntPtr funcs, IntPtr data, IntPtr state, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user) => s_active?.CubicTo(c1x, c1y, c2x, c2y, x, y);

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnClosePath(IntPtr funcs, IntPtr data, IntPtr state, IntPtr user) => s_active?.Close();
}
