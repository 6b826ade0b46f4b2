using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// The Linux sound library prints a dozen lines of its own to standard error while it looks for a
/// sound card that is not there. While the device opens they are dropped: the game says in one
/// line that it runs without sound.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silenced(Action step)
    {
        delegate* unmanaged[Cdecl]<nint, int> setHandler = null;
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            setHandler = (delegate* unmanaged[Cdecl]<nint, int>)export;
        if (setHandler is not null) setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try { step(); }
        finally
        {
            if (setHandler is not null) setHandler(0); // its own handler again
        }
    }

    // The library's handler takes printf-style arguments after these; ignoring them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
