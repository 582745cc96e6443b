using System.Diagnostics;
using RoomEscape.Engine.Platform;
using RoomEscape.Host.CommandLine;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Hosting;

/// <summary>
/// The game's program on any backend: reads the command line (a bad one exits with
/// <see cref="ExitCodes.BadCommandLine"/>), answers --help and --version, and runs the game
/// (<see cref="HostLoop"/>). An exception nothing caught, on any thread, leaves a crash report in the data folder
/// (<see cref="CrashReporter"/>) and ends with <see cref="ExitCodes.Crashed"/> (or the runtime's own failure code off
/// the main thread).
/// </summary>
public static class HostProgram
{
    /// <summary>Runs the program with <paramref name="args"/> on <paramref name="backend"/>; returns the process exit code.</summary>
    /// <param name="programFolder">The folder of the program file, where the assets are looked for when --assets is not given.</param>
    /// <param name="startTimestamp">When the program started (a <see cref="Stopwatch"/> timestamp), for the start-up time line.</param>
    public static int Run(string[] args, IHostBackend backend, string programFolder, long startTimestamp)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineParser.Parse(args, PlatformServices.DefaultDataFolder(), DefaultPaths.AssetsFolder(programFolder));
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
        UnhandledExceptionEventHandler onUnhandled = (_, e) =>
        {
            if (e.ExceptionObject is Exception ex)
            {
                crashes.Report(ex);
            }
        };
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
        try
        {
            return HostLoop.Run(options, backend, startTimestamp, crashes.Recent.Add);
        }
        catch (Exception ex)
        {
            crashes.Report(ex);
            return ExitCodes.Crashed;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
        }
    }
}
