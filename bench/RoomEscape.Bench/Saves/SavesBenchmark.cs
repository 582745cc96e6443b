/*
 * Configures and runs SaveBenchmarks, then compares the 99th percentiles of its two methods.
 * Static properties carry the data both ways: the folders go in before the run, and the payload
 * size comes back from the setup, which requires the benchmarks to run in this process.
 */
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Perfolizer.Mathematics.OutlierDetection;
using RoomEscape.Bench.Harness;

namespace RoomEscape.Bench.Saves;

/// <summary>Saves: the p99 of one recording against the p99 of a bare write-and-flush of the same size (BenchmarkDotNet, one call per iteration, no outlier removed).</summary>
public static class SavesBenchmark
{
    public const double Target = 1.5;

    public static void Run(BenchContext ctx)
    {
        SaveBenchmarks.Folder = ctx.FreshFolder("saves");
        SaveBenchmarks.Assets = ctx.Assets;
        var iterations = ctx.Reps(400, 60);
        // One call per iteration makes each sample a single recording, where averaging several
        // calls would hide the slow ones. Outliers stay in because they are what a p99 measures:
        // of 400 samples about four lie above it, while with 60 it rests on the slowest one or
        // two.
        var job = Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithWarmupCount(20)
            .WithIterationCount(iterations)
            .WithOutlierMode(OutlierMode.DontRemove);
        var summary = BenchmarkRunner.Run<SaveBenchmarks>(BdnConfig.InProcess(ctx, job));
        double? save = null, bare = null, saveMedian = null, bareMedian = null;
        foreach (var report in summary.Reports)
        {
            if (report.ResultStatistics is not { } stats)
            {
                continue;
            }

            var p99 = stats.Percentiles.Percentile(99);
            // Whatever is not SaveClear counts as the bare write, which holds while the class has
            // just these two benchmarks.
            if (report.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(SaveBenchmarks.SaveClear))
            {
                save = p99;
                saveMedian = stats.Median;
            }
            else
            {
                bare = p99;
                bareMedian = stats.Median;
            }
        }

        if (save is not { } s || bare is not { } b)
        {
            throw new InvalidOperationException("The save benchmarks gave no result.");
        }

        // Statistics are in nanoseconds, so 3,000,000 prints as 3.000 ms; against a bare 2.000 ms
        // the ratio is 1.5 and passes.
        ctx.Add(new BenchResult(
            "5",
            $"One recording (Save_Clear, atomic replace with flushes), p99 of {iterations}",
            $"{s / 1e6:0.000} ms",
            $"{b / 1e6:0.000} ms bare write+flush of {SaveBenchmarks.PayloadBytes} B",
            s / b,
            $"<= {Target}x",
            s / b <= Target,
            $"medians {saveMedian / 1e6:0.000} ms and {bareMedian / 1e6:0.000} ms; folder on the disk ({SaveBenchmarks.Folder})"));
    }
}
