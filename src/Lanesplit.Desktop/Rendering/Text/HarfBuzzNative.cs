/*
 * Binds two native paths: shaping, which TextShaper runs on the wrapper's font and buffer handles,
 * and glyph outlines, which arrive through callbacks. For outlines, a funcs object is created,
 * given its callbacks, made immutable, then passed to DrawGlyph with the font and a glyph index.
 */
using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>
/// The few HarfBuzz calls the managed wrapper does not offer (glyph outlines) or offers only with an allocation
/// (shaping), straight into the wrapper's own native library.
/// </summary>
internal static unsafe partial class HarfBuzzNative
{
    private const string Library = "libHarfBuzzSharp";

    /// <summary>
    /// Works in place: the buffer's characters become glyph indices and positions, which TextShaper
    /// reads back from the same buffer. It passes a zero pointer and count 0 for the default
    /// features.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "hb_shape")]
    public static partial void Shape(IntPtr font, IntPtr buffer, IntPtr features, uint featureCount);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_create")]
    public static partial IntPtr DrawFuncsCreate();

    /// <summary>
    /// Setters called after this have no effect, so it must follow them.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_make_immutable")]
    public static partial void DrawFuncsMakeImmutable(IntPtr funcs);

    /// <summary>
    /// The callback receives the funcs object, DrawGlyph's drawData, the draw state, the point,
    /// then this userData.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_move_to_func")]
    public static partial void SetMoveTo(IntPtr funcs, delegate* unmanaged<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr userData, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_line_to_func")]
    public static partial void SetLineTo(IntPtr funcs, delegate* unmanaged<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr userData, IntPtr destroy);

    /// <summary>
    /// The control point comes before the end point.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_quadratic_to_func")]
    public static partial void SetQuadraticTo(IntPtr funcs, delegate* unmanaged<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> func, IntPtr userData, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_cubic_to_func")]
    public static partial void SetCubicTo(IntPtr funcs, delegate* unmanaged<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> func, IntPtr userData, IntPtr destroy);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_close_path_func")]
    public static partial void SetClosePath(IntPtr funcs, delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr, void> func, IntPtr userData, IntPtr destroy);

    /// <summary>
    /// Callbacks run before this returns, so drawData must stay valid only during the call.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "hb_font_draw_glyph")]
    public static partial void DrawGlyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr drawData);
}
