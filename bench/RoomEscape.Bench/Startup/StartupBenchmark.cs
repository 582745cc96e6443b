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
        var gameFrames = new List<double>();
        var bareRss = new List<double>();

        // One unmeasured run of each first, so that both start from a warm file cache.
        RunBare(ctx);
        RunGame(ctx, "startup-warm");
        for (var i = 0; i < reps; i++)
        {
            var (ms, rss) = RunBare(ctx);
            bare.Add(ms);
            bareRss.Add(rss);
            var (picture, frame) = RunGame(ctx, "startup");
            game.Add(picture);
            gameFrames.Add(frame);
        }

        ctx.BareResidentBytes = Stats.Median(bareRss);
        var g = Stats.Median(game);
        var b = Stats.Median(bare);
        var ratio = g / b;
        ctx.Add(new BenchResult(
            "1",
            "Start-up to the window's first picture (median of " + reps + ")",
            $"{g:0} ms",
            $"{b:0} ms bare Raylib-cs",
            ratio,
            $"<= {Target}x",
            ratio <= Target,
            $"game runs {Join(game)} ms; bare {Join(bare)} ms; the game's own first frame (the title, black under its cover) at {Stats.Median(gameFrames):0} ms ({Join(gameFrames)} ms)"));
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

    /// <summary>
    /// Runs the game once (<paramref name="exe"/>, default the built game) with its run named <paramref name="name"/>:
    /// the milliseconds from its launch to its window's first picture (the black one shown as the window opens, as
    /// the bare program's), and to the title's first frame drawn by the game (black too, under the title's cover).
    /// </summary>
    public static (double FirstPictureMs, double FirstGameFrameMs) RunGame(BenchContext ctx, string name, string? exe = null)
    {
        var (run, stats) = GameRunner.Run(ctx, name, ["--exit-after", "0"], 60_000, exe);
        var frame = (stats.Frames[0].Shown - run.LaunchedAt) * 1000.0 / stats.Frequency;
        var picture = stats.WindowShown > 0 ? (stats.WindowShown - run.LaunchedAt) * 1000.0 / stats.Frequency : frame;
        return (picture, frame);
    }

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));

    [GeneratedRegex(@"first-frame-timestamp (\d+)")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"rss-bytes (\d+)")]
    private static partial Regex Resident();
}
