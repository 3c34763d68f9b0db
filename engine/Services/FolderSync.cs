using System.Runtime.InteropServices;

namespace Engine.Services;

/// <summary>
/// Makes the names in a folder durable. A rename is written to the folder, not to the file, so
/// until the folder itself is synced a power cut can bring back the old file under its name.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;

    public static void Sync(string folder)
    {
        // There the rename goes through the file system's journal; no folder handle can be flushed.
        if (OperatingSystem.IsWindows()) return;
        int descriptor = open(folder, ReadOnly);
        if (descriptor < 0) throw new IOException($"The folder '{folder}' could not be opened to sync it: {LastError()}.");
        try
        {
            // A file system that cannot sync a folder says so with EINVAL; there is nothing more to do then.
            if (fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
                throw new IOException($"The folder '{folder}' could not be synced: {LastError()}.");
        }
        finally
        {
            close(descriptor);
        }
    }

    private static string LastError() => Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
