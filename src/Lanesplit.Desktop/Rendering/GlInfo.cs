using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Rendering;

/// <summary>The OpenGL renderer's own name (a GPU, or a software rasteriser such as llvmpipe), for benchmark figures.</summary>
internal static partial class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The name, or "unknown" where the GL library cannot be asked (call with the window's context current).</summary>
    public static string Renderer()
    {
        try
        {
            var p = GetString(GlRenderer);
            return p == IntPtr.Zero ? "unknown" : Marshal.PtrToStringUTF8(p) ?? "unknown";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }

    [LibraryImport("GL", EntryPoint = "glGetString")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial IntPtr GetString(uint name);
}
