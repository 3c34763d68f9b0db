using System.Runtime.InteropServices;

namespace Pelloran.Desktop.Rendering;

/// <summary>The few GL calls Raylib does not offer, looked up in the platform's GL library once.</summary>
public static class GlLibrary
{
    private static readonly IntPtr Handle = Load();

    /// <summary>The address of the GL function <paramref name="name"/>; null when the library or the function cannot be found.</summary>
    public static IntPtr? Export(string name) =>
        Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out IntPtr address) ? address : null;

    private static IntPtr Load()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out IntPtr handle) ? handle : IntPtr.Zero;
    }
}
