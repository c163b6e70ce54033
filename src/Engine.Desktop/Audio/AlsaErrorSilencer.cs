using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// ALSA prints every probe it fails straight to stderr (dozens of lines on a machine without a
/// sound card, as under Xvfb). While the audio device opens, its error handler is swapped for
/// one that drops them; the outcome is logged as one line instead.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    public static void Run(Action action)
    {
        delegate* unmanaged[Cdecl]<IntPtr, int> setHandler = null;
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr export))
        {
            setHandler = (delegate* unmanaged[Cdecl]<IntPtr, int>)export;
        }
        if (setHandler is not null) setHandler((IntPtr)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&Ignore);
        try { action(); }
        finally
        {
            // A null handler puts ALSA's own back.
            if (setHandler is not null) setHandler(IntPtr.Zero);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
