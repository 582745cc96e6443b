using System.Globalization;
using System.Text.RegularExpressions;
using RoomEscape.Bench.Harness;

namespace RoomEscape.Bench.Startup;

/// <summary>
/// Start-up: from the launch of the process to the first frame shown in its window, for the game (its title's first
/// frame, read from --frame-stats with --exit-after 0) and for the bare Raylib program that opens the same window
/// and shows one frame. Runs alternate between the two so that both see the same machine; the medians are compared.
/// </summary>
public static partial class StartupBenchmark
{
    public const double Target = 1.5;

    public static void Run(BenchContext ctx)
    {
        var reps = ctx.Reps(15, 3);
        var bare = new List<double>();
        var game = new List<double>();
        var bareRss = new List<double>();

        // One unmeasured run of each first, so that both start from a warm file cache.
        RunBare(ctx);
        RunGame(ctx, "startup-warm");
        for (var i = 0; i < reps; i++)
        {
            var (ms, rss) = RunBare(ctx);
            bare.Add(ms);
            bareRss.Add(rss);
            game.Add(RunGame(ctx, "startup"));
        }

        ctx.BareResidentBytes = Stats.Median(bareRss);
        var g = Stats.Median(game);
        var b = Stats.Median(bare);
        var ratio = g / b;
        ctx.Add(new BenchResult(
            "1",
            "Start-up to the first frame (median of " + reps + ")",
            $"{g:0} ms",
            $"{b:0} ms bare Raylib-cs",
            ratio,
            $"<= {Target}x",
            ratio <= Target,
            $"game runs {string.Join(", ", game.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))} ms; bare {string.Join(", ", bare.Select(v => v.ToString("0", CultureInfo.InvariantCulture)))} ms"));
    }

    /// <summary>Runs the bare program once (<paramref name="exe"/>, default <see cref="BenchContext.BareExe"/>): the milliseconds from its launch to its first frame, and its resident memory after that frame in bytes.</summary>
    public static (double Ms, double Rss) RunBare(BenchContext ctx, string? exe = null)
    {
        var run = ChildProcess.Run(exe ?? ctx.BareExe, ["--window", "540x960"], 60_000);
        BenchContext.Check(run, "The bare program");
        var shown = long.Parse(FirstFrame().Match(run.Output).Groups[1].Value, CultureInfo.InvariantCulture);
        var rss = double.Parse(Resident().Match(run.Output).Groups[1].Value, CultureInfo.InvariantCulture);
        return ((shown - run.LaunchedAt) / 1e6, rss);
    }

    /// <summary>Runs the game once (<paramref name="exe"/>, default the built game) with its run named <paramref name="name"/>: the milliseconds from its launch to its first frame shown.</summary>
    public static double RunGame(BenchContext ctx, string name, string? exe = null)
    {
        var (run, stats) = GameRunner.Run(ctx, name, ["--exit-after", "0"], 60_000, exe);
        return (stats.Frames[0].Shown - run.LaunchedAt) * 1000.0 / stats.Frequency;
    }

    [GeneratedRegex(@"first-frame-timestamp (\d+)")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"rss-bytes (\d+)")]
    private static partial Regex Resident();
}
