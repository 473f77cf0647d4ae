using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Without a sound card, ALSA prints some thirty "ALSA lib" lines to the terminal while the audio device probes
/// its outputs. The game says in one warning of its own that it plays without sound, so ALSA's own error printer
/// is replaced by one that drops its lines. The audio layer loads the same libasound, so the handler holds there.
/// </summary>
internal static class AlsaErrorSilencer
{
    private static bool s_done;

    public static unsafe void Apply()
    {
        if (s_done || !OperatingSystem.IsLinux())
        {
            return;
        }
        s_done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }
        // The library stays loaded: the handler must outlive every later call into it.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // ALSA's handler is variadic; the fixed arguments arrive as usual and the rest are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
