using System.Runtime.InteropServices;

namespace Pelloran.Desktop;

/// <summary>
/// Whether a window can be opened. Told of an X display it cannot reach, or of one without OpenGL,
/// the window library goes on as if the window were there and brings the process down, so the
/// display is tried here first, once at the start, to tell the player before anything is loaded.
/// Not again just before the window opens: a second connection opened and closed there made one
/// windowed start in three crash inside the window library on a loaded machine.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    public static bool CanOpenWindow(Func<string, string?> readEnvironment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        string? display = readEnvironment("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return IsXDisplayReachable(display);
        return !string.IsNullOrEmpty(readEnvironment("WAYLAND_DISPLAY"));
    }

    /// <summary>Connects to the X display <paramref name="name"/> (as $DISPLAY names it), asks it for OpenGL (GLX) and closes the connection again.</summary>
    public static bool IsXDisplayReachable(string name)
    {
        try
        {
            IntPtr connection = XOpenDisplay(name);
            if (connection == IntPtr.Zero) return false;
            bool drawsGl = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(connection);
            return drawsGl;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
