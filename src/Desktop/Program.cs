using System.Diagnostics;
using RoomEscape.Desktop.CommandLine;
using RoomEscape.Desktop.Hosting;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop;

/// <summary>The game's entry point: reads the command line and runs the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var start = Stopwatch.GetTimestamp();
        CommandLineOptions options;
        try
        {
            options = CommandLineParser.Parse(args, PlatformServices.DefaultDataFolder(), Path.Combine(AppContext.BaseDirectory, "assets"));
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

        return DesktopGame.Run(options, start);
    }
}
