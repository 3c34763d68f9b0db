using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pelloran.Desktop.Audio;

/// <summary>
/// On Linux the sound library prints some thirty lines to standard error when it finds no sound card,
/// before the game can say the one that matters. Its error handler is replaced by one that prints
/// nothing; where the library is not installed there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // Called with more arguments after the format (it is variadic); they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
