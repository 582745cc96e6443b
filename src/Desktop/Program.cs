using System.Diagnostics;
using System.Text;
using RoomEscape.Desktop.CommandLine;
using RoomEscape.Desktop.Hosting;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop;

/// <summary>
/// The game's entry point: sets the console to UTF-8, reads the command line and runs the game in a window. An
/// exception nothing caught, on any thread, leaves a crash report in the data folder (<see cref="CrashReporter"/>)
/// and ends the process with <see cref="ExitCodes.Crashed"/> (or the runtime's own failure code off the main thread).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var start = Stopwatch.GetTimestamp();
        UseUtf8Console();
        CommandLineOptions options;
        try
        {
            options = CommandLineParser.Parse(args, PlatformServices.DefaultDataFolder(), DefaultPaths.AssetsFolder(AppContext.BaseDirectory));
        }
        catch (CommandLineException ex)
        {
            Console.Error.WriteLine($"RoomEscape: {ex.Message}");
            return ExitCodes.BadCommandLine;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return ExitCodes.Ok;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine(ProductInfo.NameAndVersion);
            return ExitCodes.Ok;
        }

        var crashes = new CrashReporter(options.DataDir, Console.Error);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                crashes.Report(ex);
            }
        };

        try
        {
            return DesktopGame.Run(options, start, crashes.Recent.Add);
        }
        catch (Exception ex)
        {
            crashes.Report(ex);
            return ExitCodes.Crashed;
        }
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
