using System.Runtime.InteropServices;

namespace Engine.Services;

/// <summary>
/// What a path names once links are followed. Opening a FIFO to read waits for a writer, and a device may never
/// end, so a reader asks first. The runtime's own native layer answers on every Unix; Windows has no such files
/// at a path, and there every path passes.
/// </summary>
internal static class FileKind
{
    // The type bits of the mode, as the runtime's native layer gives them on every platform.
    private const int TypeMask = 0xF000;
    private const int Fifo = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Directory = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    // Room for the whole status record of any runtime version; only the mode, after the flags, is read.
    private const int StatusBytes = 256;
    private const int ModeOffset = 4;

    /// <summary>What the path is when that is not a regular file ("a FIFO"); null for a regular file, or when it cannot be told (a missing file: opening it says so).</summary>
    public static string? NotRegular(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        var status = new byte[StatusBytes];
        try
        {
            if (Stat(path, status) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            Regular => null,
            Fifo => "a FIFO",
            CharacterDevice => "a character device",
            BlockDevice => "a block device",
            Directory => "a folder",
            Socket => "a socket",
            _ => "not a file",
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
