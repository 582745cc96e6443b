using System.Diagnostics;
using System.Text;
using RoomEscape.Desktop.Hosting;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Desktop;

/// <summary>
/// The game's entry point: sets the console to UTF-8 and runs the host (<see cref="HostProgram"/>: the command
/// line, the crash report, the game) on the Raylib backend.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var start = Stopwatch.GetTimestamp();
        UseUtf8Console();
        return HostProgram.Run(args, new RaylibBackend(), AppContext.BaseDirectory, start);
    }

    /// <summary>Console output in UTF-8 on every system (on Windows the console's code page would turn Japanese into "?").</summary>
    private static void UseUtf8Console()
    {
        try
        {
            Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        }
        catch (Exception ex) when (ex is IOException or PlatformNotSupportedException or System.Security.SecurityException)
        {
            // No console to set (a detached process): its output goes nowhere anyway.
        }
    }
}
