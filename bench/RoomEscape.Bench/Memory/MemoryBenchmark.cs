using RoomEscape.Bench.Harness;
using RoomEscape.Bench.Loading;
using RoomEscape.Bench.Startup;

namespace RoomEscape.Bench.Memory;

/// <summary>
/// Memory: the game's resident memory after loading the room (read by the game itself when it quits, after the
/// loading runs' tour of nothing), less the bare Raylib program's resident memory after its first frame (the
/// runtime's and the window's own baseline), against the decoded size of every picture the game holds: width ×
/// height × 4 bytes with the mipmap chain the decoder makes. The pictures keep no second copy in main memory once
/// uploaded; the graphics driver's copy (in main memory with a software driver) is what the figure holds.
/// </summary>
public static class MemoryBenchmark
{
    public const double Target = 1.3;

    public static void Run(BenchContext ctx, bool loadingRan)
    {
        if (!loadingRan || ctx.LoadingRuns.Count == 0)
        {
            var script = GameRunner.WriteScript(ctx, "memory", LoadingBenchmark.Script);
            for (var i = 0; i < 2; i++)
            {
                ctx.LoadingRuns.Add(GameRunner.Run(ctx, "memory", ["--script", script]).Stats);
            }
        }

        if (ctx.BareResidentBytes is not { } baseline)
        {
            var samples = new List<double>();
            for (var i = 0; i < 5; i++)
            {
                samples.Add(StartupBenchmark.RunBare(ctx).Rss);
            }

            baseline = Stats.Median(samples);
        }

        var rss = Stats.Median(ctx.LoadingRuns.Select(s => (double)s.Memory.GetValueOrDefault("VmRSS")));
        var last = ctx.LoadingRuns[^1];
        var pictures = last.Pictures.Sum(p => WithMipmaps(p.Width, p.Height));
        var basePictures = last.Pictures.Sum(p => 4.0 * p.Width * p.Height);
        var ratio = (rss - baseline) / pictures;
        ctx.Add(new BenchResult(
            "6",
            $"Resident memory after loading, less the bare program's, per decoded byte of the {last.Pictures.Count} pictures held",
            $"{(rss - baseline) / 1048576:0.0} MiB ({rss / 1048576:0.0} MiB - {baseline / 1048576:0.0} MiB)",
            $"{pictures / 1048576:0.0} MiB decoded pictures",
            ratio,
            $"<= {Target}x",
            ratio <= Target,
            $"{basePictures / 1048576:0.0} MiB without mipmaps (ratio {(rss - baseline) / basePictures:0.00}x); RssAnon {last.Memory.GetValueOrDefault("RssAnon") / 1048576.0:0.0} MiB, RssFile {last.Memory.GetValueOrDefault("RssFile") / 1048576.0:0.0} MiB, managed heap {last.Memory.GetValueOrDefault("ManagedHeapBytes") / 1048576.0:0.0} MiB"));
    }

    /// <summary>Bytes of a picture decoded with its mipmap chain down to 1 × 1.</summary>
    public static double WithMipmaps(int width, int height)
    {
        double bytes = 0;
        int w = width, h = height;
        while (true)
        {
            bytes += 4.0 * w * h;
            if (w == 1 && h == 1)
            {
                return bytes;
            }

            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
    }
}
