using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pelloran.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL driver to get on with. The software renderer only starts
/// filling pixels, on its worker threads, when asked to or at the swap; asked after the scenery, it fills
/// the ground and the track while this thread is still sending the crowd and the labels. Raylib has no
/// call for it, so the GL library's own is looked up once; where it cannot be found this does nothing.
/// </summary>
public static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush == null) return;
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out IntPtr handle) || !NativeLibrary.TryGetExport(handle, "glFlush", out IntPtr flush))
            return null;
        return (delegate* unmanaged<void>)flush;
    }
}
