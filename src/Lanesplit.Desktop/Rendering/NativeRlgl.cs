using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Rendering;

/// <summary>rlgl entry points the binding lacks or binds without their arguments.</summary>
internal static partial class NativeRlgl
{
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Framebuffer = 0x8D40;
    public const int ColorBufferBit = 0x4000;
    public const int CullFront = 0;
    public const int CullBack = 1;

    /// <summary>glBlitFramebuffer from the bound read framebuffer to the bound draw framebuffer (x1/y1 are corners, not sizes).</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
