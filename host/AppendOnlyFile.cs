using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pelloran.Host;

/// <summary>
/// Appends whole records to a file opened in append mode, so each write lands at the end of the file as it
/// is then, even with another writer on it; .NET's own FileMode.Append only seeks to the end once at opening.
/// </summary>
public static partial class AppendOnlyFile
{
    // Linux's flags; elsewhere the standard library's append (seek to the end) serves.
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000;
    private const int ReadWriteForAll = 0x1b6;

    /// <summary>Writes <paramref name="record"/> at the end of <paramref name="path"/> in one write, creating the file and its folder.</summary>
    public static void Write(string path, ReadOnlySpan<byte> record)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsLinux())
        {
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(record);
            return;
        }
        int descriptor = Open(path, WriteOnly | Create | Append | CloseOnExec, ReadWriteForAll);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string message = $"'{path}' cannot be opened for appending: {Marshal.GetPInvokeErrorMessage(error)}";
            throw error == 13 ? new UnauthorizedAccessException(message) : new IOException(message);
        }
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        // In append mode the system writes at the end whatever offset is given.
        RandomAccess.Write(handle, record, fileOffset: 0);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);
}
