using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NineMonths.Backend.Audio;

/// <summary>
/// Keeps the Linux sound library's own error printing off standard error: without a sound card it prints a dozen
/// lines while the device fails to open, and the game reports that failure itself. Its error-handler hook is set once,
/// where the library is present; elsewhere nothing happens.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";
    private static int s_quietened;

    /// <summary>Quietens the library's messages for the rest of the run; true when the hook was set.</summary>
    public static bool Quieten()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_quietened, 1) == 1)
        {
            return false;
        }
        // The library stays loaded for the run, so the handler outlives every later call into it.
        if (!NativeLibrary.TryLoad(Library, out var library) || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return false;
        }
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        return set(&Ignore) == 0;
    }

    // The library calls this with a format and its arguments after them; the message is dropped unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
