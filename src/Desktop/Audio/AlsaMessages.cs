using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library from printing its own error lines to the console while the audio device looks
/// for a sound card; whether one was found is reported once, in the game's log.
/// </summary>
public static unsafe class AlsaMessages
{
    private static bool done;

    /// <summary>Installs a silent error handler in libasound when it is present (Linux only; elsewhere nothing).</summary>
    public static void Silence()
    {
        if (done || !OperatingSystem.IsLinux())
        {
            return;
        }

        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
            set(&Ignore);
        }
    }

    // NOTE: the C handler is variadic; the extra arguments are simply never read, which the Linux calling
    // conventions (x86-64 and arm64) allow.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
