using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PizzaHeights.Desktop.Sound;

/// <summary>
/// On a machine without a sound card ALSA prints a page of its own errors to standard error, although
/// the game already says in one line that it runs silent. Its error handler is swapped for one that
/// says nothing; where there is no ALSA there is nothing to quiet.
/// </summary>
public static unsafe class AlsaErrors
{
    public static void Quiet()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
            set(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
