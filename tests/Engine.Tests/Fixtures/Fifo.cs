using System.Runtime.InteropServices;

namespace Engine.Tests.Fixtures;

/// <summary>A named pipe at a path, as a user or a tool may leave one where a file is expected; Unix only.</summary>
public static class Fifo
{
    private const int ReadWriteForOwner = 0x180;

    /// <summary>Whether the platform has them; the tests that need one pass without it.</summary>
    public static bool Supported => !OperatingSystem.IsWindows();

    public static void Create(string path)
    {
        if (MakeFifo(path, ReadWriteForOwner) != 0) throw new IOException($"mkfifo '{path}' failed ({Marshal.GetLastPInvokeError()}).");
    }

    /// <summary>
    /// What <paramref name="read"/> gives, or a failure if it is still waiting after a few seconds (as a reader that
    /// opened <paramref name="fifo"/> is): a writer is then opened, so the reader is let go and the tests go on.
    /// </summary>
    public static T Within<T>(string fifo, Func<T> read)
    {
        var task = Task.Run(read);
        if (task.Wait(TimeSpan.FromSeconds(20))) return task.Result;
        using (new FileStream(fifo, FileMode.Open, FileAccess.Write)) { }
        throw new Xunit.Sdk.XunitException($"Still reading '{fifo}' after 20 seconds: it was opened.");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
