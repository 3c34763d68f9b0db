using System.Runtime.InteropServices;

namespace Pelloran.Desktop;

/// <summary>
/// Whether a window can be opened. Told of an X display it cannot reach, or of one without OpenGL,
/// the window library goes on as if the window were there and brings the process down, so the
/// display is tried here first, once at the start, to tell the player before anything is loaded.
/// The probe's connection stays open while the program runs: an X server whose last client leaves
/// resets itself, and the window's own connection, made a moment later, would wait for that reset
/// (about 30 ms of a start under a bare X server). Not tried again just before the window opens: a
/// second connection opened and closed there made one windowed start in three crash inside the
/// window library on a loaded machine.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private const string X11Library = "libX11.so.6";

    private IntPtr _connection;

    private DisplayProbe(bool canOpenWindow, IntPtr connection)
    {
        CanOpenWindow = canOpenWindow;
        _connection = connection;
    }

    public bool CanOpenWindow { get; }

    /// <summary>Tries the display the environment names; dispose it once no window is to be opened any more.</summary>
    public static DisplayProbe Try(Func<string, string?> readEnvironment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayProbe(true, IntPtr.Zero);
        string? display = readEnvironment("DISPLAY");
        if (!string.IsNullOrEmpty(display)) return TryX(display);
        return new DisplayProbe(!string.IsNullOrEmpty(readEnvironment("WAYLAND_DISPLAY")), IntPtr.Zero);
    }

    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    /// <summary>Connects to the X display <paramref name="name"/> (as $DISPLAY names it) and asks it for OpenGL (GLX).</summary>
    private static DisplayProbe TryX(string name)
    {
        try
        {
            IntPtr connection = XOpenDisplay(name);
            if (connection == IntPtr.Zero) return new DisplayProbe(false, IntPtr.Zero);
            return new DisplayProbe(XQueryExtension(connection, "GLX", out _, out _, out _) != 0, connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot open a window either.
            return new DisplayProbe(false, IntPtr.Zero);
        }
    }

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
