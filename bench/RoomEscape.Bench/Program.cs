/*
 * Turns the command line into a list of benchmarks, makes sure there is a display, and runs the
 * chosen ones against a single BenchContext. That context collects the results and also carries
 * measurements from one benchmark to a later one, so the running order matters. An exception in
 * one benchmark is recorded and the rest still run. The exit code is 0 on success, 1 if a
 * benchmark threw and 2 for an unknown name; a missed target does not change it.
 */
using System.Globalization;
using RoomEscape.Bench.Harness;
using RoomEscape.Bench.Loading;
using RoomEscape.Bench.Startup;

namespace RoomEscape.Bench;

/// <summary>
/// Runs the benchmarks: "all" (the default) or any of startup, loading, frames, scale, saves, memory, package; "--quick"
/// makes fewer repetitions. Every figure is printed with the reference it is divided by, both measured in this
/// run, and the table goes to bench/RESULTS.md.
/// </summary>
public static class Program
{
    /// <summary>
    /// Serves as both the list of valid names and the running order. Memory comes after startup and
    /// loading because it reuses their baseline and runs when present. A name added here also needs
    /// a case in RunOne, which otherwise does nothing for it.
    /// </summary>
    private static readonly string[] Order = ["startup", "loading", "memory", "frames", "scale", "saves", "package"];

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var quick = args.Contains("--quick");
        // Options are not names, so "--quick" alone leaves this list empty and selects everything.
        var asked = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        if (asked.Count == 0 || asked.Contains("all"))
        {
            asked = Order.ToList();
        }

        var unknown = asked.Except(Order).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"bench: unknown benchmark {string.Join(", ", unknown)}; choose from all, {string.Join(", ", Order)}.");
            return 2;
        }

        // Without a display the same arguments go to a relaunch, and its exit code becomes this
        // one's.
        if (!VirtualDisplay.Present)
        {
            return VirtualDisplay.Relaunch(args);
        }

        using var hold = XDisplayHold.TryOpen();
        var ctx = new BenchContext(quick);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (asked.Any(a => a is "startup" or "loading" or "memory" or "frames"))
        {
            ctx.Publish();
        }
        var failures = new List<string>();
        // Walking Order instead of the request fixes the sequence and drops repeats: "memory
        // loading memory" runs loading, then memory once.
        foreach (var name in Order.Where(asked.Contains))
        {
            Console.WriteLine($"== {name} ==");
            try
            {
                RunOne(ctx, name, asked);
            }
            catch (Exception ex)
            {
                failures.Add($"{name}: {ex.Message}");
                Console.Error.WriteLine($"bench: {name} failed: {ex}");
            }
        }

        ResultsTable.Print(ctx, failures);
        ResultsTable.Write(ctx, failures, asked.Count == Order.Length);
        return failures.Count == 0 ? 0 : 1;
    }

    private static void RunOne(BenchContext ctx, string name, List<string> asked)
    {
        switch (name)
        {
            case "startup":
                StartupBenchmark.Run(ctx);
                break;
            case "loading":
                LoadingBenchmark.Run(ctx);
                break;
            case "memory":
                // Says only that loading was asked for; the memory benchmark also checks that runs
                // were recorded, and makes its own if there are none.
                Memory.MemoryBenchmark.Run(ctx, asked.Contains("loading"));
                break;
            case "frames":
                Frames.FramesBenchmark.Run(ctx);
                break;
            case "scale":
                Scale.ScaleBenchmark.Run(ctx);
                break;
            case "saves":
                Saves.SavesBenchmark.Run(ctx);
                break;
            case "package":
                Package.PackageBenchmark.Run(ctx);
                break;
        }
    }
}
