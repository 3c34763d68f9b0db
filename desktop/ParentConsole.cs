using System.Runtime.InteropServices;

namespace Pelloran.Desktop;

/// <summary>
/// On Windows the game is a GUI program, so no console window opens beside it. Run from a console, it
/// attaches to that console, so --help, --check, --report and the other text commands still print there.
/// </summary>
public static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);

    /// <summary>Attaches to the console of the process that started the game, if it has one; call before anything is written.</summary>
    public static void Attach()
    {
        // A console's handles become the standard ones that were left unset; a file or pipe given by the caller stays.
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
