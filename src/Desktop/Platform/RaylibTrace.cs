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

    /// <summary>Runs <paramref name="action"/> with Raylib's warnings dropped (errors still pass), for a step whose outcome the caller reports itself.</summary>
    public static void WithoutWarnings(Action action)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            action();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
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
