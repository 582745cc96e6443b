using System.Diagnostics;
using Raylib_cs;

namespace RoomEscape.Bench.Bare;

/// <summary>
/// The bare Raylib-cs program the benchmarks compare the game with: it opens a window like the game's and draws
/// one frame ("first-frame"), printing when that frame was shown and how much memory the process holds.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var width = 540;
        var height = 960;
        if (args.Length >= 2 && args[0] == "--window")
        {
            var parts = args[1].Split('x');
            width = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Little Café Escape");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("bare: the window could not be opened");
            return 3;
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var shown = Stopwatch.GetTimestamp();
        Console.WriteLine($"first-frame-timestamp {shown}");
        Console.WriteLine($"rss-bytes {Environment.WorkingSet}");
        Raylib.CloseWindow();
        return 0;
    }
}
