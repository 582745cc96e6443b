using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using RoomEscape.Bench.Harness;
using RoomEscape.Bench.Window;

namespace RoomEscape.Bench.Scale;

/// <summary>
/// Scale: the headless frame cost (world frame plus render-list build, BenchmarkDotNet) of 1,000, 10,000 and 100,000
/// sprites, as the cost per sprite against that of 1,000 sprites measured in the same run (growing no faster than
/// the number of sprites means a ratio of at most 1); and 10,000 sprites of 32 × 32 pixels drawn in the real window,
/// whose whole frame must fit in 16.7 ms.
/// </summary>
public static class ScaleBenchmark
{
    /// <summary>The allowance on the per-sprite ratio for the machine's noise.</summary>
    public const double Tolerance = 1.10;

    public static void Run(BenchContext ctx)
    {
        var job = Job.Default.WithWarmupCount(3).WithIterationCount(ctx.Reps(15, 5)).WithMinIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(200));
        var summary = BenchmarkRunner.Run<SceneFrameBenchmarks>(BdnConfig.InProcess(ctx, job));
        var perSprite = new SortedDictionary<int, (double MedianNs, double Allocated)>();
        foreach (var report in summary.Reports)
        {
            if (report.ResultStatistics is not { } stats)
            {
                continue;
            }

            var sprites = (int)report.BenchmarkCase.Parameters["Sprites"];
            perSprite[sprites] = (stats.Median, report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? -1);
        }

        if (!perSprite.TryGetValue(1_000, out var baseCase))
        {
            throw new InvalidOperationException("The 1,000-sprite case gave no result.");
        }

        foreach (var (sprites, (median, allocated)) in perSprite)
        {
            if (sprites == 1_000)
            {
                continue;
            }

            var ratio = median / sprites / (baseCase.MedianNs / 1_000);
            ctx.Add(new BenchResult(
                "4",
                $"Headless frame cost per sprite, {sprites:N0} sprites (BenchmarkDotNet median)",
                $"{median / sprites:0.0} ns/sprite ({median / 1e6:0.00} ms/frame)",
                $"{baseCase.MedianNs / 1_000:0.0} ns/sprite at 1,000 ({baseCase.MedianNs / 1e6:0.000} ms/frame)",
                ratio,
                $"<= 1 (x{Tolerance} for noise)",
                ratio <= Tolerance,
                $"allocated {allocated:0} B per frame at {sprites:N0}, {baseCase.Allocated:0} B at 1,000"));
        }

        var window = WindowBench.Get(ctx);
        var p99 = window.GameSprites.P99Ms;
        ctx.Add(new BenchResult(
            "4",
            $"10,000 sprites of 32 x 32 in the real window, whole frame p99 ({window.GameSprites.Count} frames)",
            $"{p99:0.00} ms",
            $"16.7 ms budget; bare Raylib-cs p99 {window.BareSprites.P99Ms:0.00} ms",
            p99 / 16.7,
            "<= 1 (16.7 ms)",
            p99 <= 16.7,
            $"median {window.GameSprites.MedianMs:0.00} ms, max {window.GameSprites.MaxMs:0.00} ms; bare Raylib-cs drawing the same sprites: median {window.BareSprites.MedianMs:0.00} ms (game/bare p99 {p99 / window.BareSprites.P99Ms:0.00}x)"));
    }
}
