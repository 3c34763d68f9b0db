using Raylib_cs;

namespace Pelloran.Desktop;

/// <summary>
/// Raylib tells of every file, window and device it touches, and of its failures in its own terms; the
/// program checks each result itself and tells the player in its own words, so Raylib's lines stay unsaid.
/// </summary>
public static class RaylibLog
{
    public static void Silence() => Raylib.SetTraceLogLevel(TraceLogLevel.None);

    /// <summary>Runs <paramref name="load"/> with Raylib's warnings let through: a shader that does not compile is a programming fault, and the GL's log says where.</summary>
    public static T WithWarnings<T>(Func<T> load)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            return load();
        }
        finally
        {
            Silence();
        }
    }
}
