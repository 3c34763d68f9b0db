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

    private static delegate* unmanaged<void> Find() =>
        GlLibrary.Export("glFlush") is { } flush ? (delegate* unmanaged<void>)flush : null;
}
