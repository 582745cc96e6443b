using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Sends Raylib's own warnings and errors into the game's log as "Raylib: ..." lines (its information lines are
/// dropped). Raylib may report from a worker thread while it decodes; the log accepts lines from any thread.
/// </summary>
public static unsafe class RaylibTrace
{
    private static Log? target;

    /// <summary>Routes Raylib's messages of warning level and above into <paramref name="log"/>.</summary>
    public static void Install(Log log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    // Set while the thread runs a step of WithoutWarnings; Raylib reports on the thread that made the call.
    [ThreadStatic]
    private static bool quiet;

    /// <summary>
    /// Runs <paramref name="action"/> with the Raylib warnings it raises on this thread dropped (errors still pass),
    /// for a step whose outcome the caller reports itself. Other threads' warnings still pass meanwhile (the sound
    /// output opens on a worker while the main thread opens the window).
    /// </summary>
    public static void WithoutWarnings(Action action)
    {
        quiet = true;
        try
        {
            action();
        }
        finally
        {
            quiet = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (quiet && level < (int)TraceLogLevel.Error)
        {
            return;
        }

        try
        {
            var text = Logging.GetLogMessage((nint)format, (nint)args);
            target?.Write($"Raylib: {text}");
        }
        catch (Exception)
        {
            // An exception must never unwind into native code; a lost diagnostic line is the lesser harm.
        }
    }
}
