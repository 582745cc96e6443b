using RoomEscape.Bench.Harness;
using RoomEscape.Bench.Window;

namespace RoomEscape.Bench.Frames;

/// <summary>
/// Frames: the main thread's time per frame (input, update and draw submission; presenting and the frame cap's wait
/// are outside) over a tour of the room in the real window (<see cref="TourScript"/>), from --frame-stats. Loading
/// frames are left out: those that began with a load or prefetch waiting, and those from New Game to the end of the
/// room's fade-in. The steady scene is the tour's quiet end. The bare reference is one full-screen picture drawn
/// into an offscreen target by bare Raylib-cs calls in this run's own window.
/// </summary>
public static class FramesBenchmark
{
    public const double P99TargetMs = 2.0;
    public const double MaxTargetMs = 16.7;

    public static void Run(BenchContext ctx)
    {
        var tour = TourScript.Generate(ctx);
        var script = GameRunner.WriteScript(ctx, "tour", tour);
        var (_, stats) = GameRunner.Run(ctx, "frames", ["--script", script], 600_000);
        var frames = stats.Frames;
        var click = stats.FrameOfLog("ClickButton_NewGame");
        var roomShown = click;
        while (roomShown >= 0 && roomShown < frames.Count && !(frames[roomShown].Has(FrameRecord.Room) && !frames[roomShown].Has(FrameRecord.Fading)))
        {
            roomShown++;
        }

        var playing = frames.Where(f => f.Pending == 0 && (click < 0 || f.Index < click || f.Index > roomShown)).ToList();
        var steadyFrames = TourScript.SteadyMs * 60 / 1000;
        var logged = stats.Log.Select(l => l.Frame).ToHashSet();
        var steady = frames.Skip(Math.Max(0, frames.Count - steadyFrames + 30)).SkipLast(5).Where(f => !logged.Contains(f.Index) && f.Pending == 0).ToList();

        var cpu = playing.Select(f => f.CpuNs / 1e6).ToList();
        var wall = playing.Select(f => f.WorkNs / 1e6).ToList();
        var cpuP99 = Stats.Percentile(cpu, 99);
        var wallP99 = Stats.Percentile(wall, 99);
        var wallMax = wall.Count == 0 ? double.NaN : wall.Max();
        var over = wall.Count(v => v > MaxTargetMs);
        var bare = WindowBench.Get(ctx).BarePicture;
        var taps = tour.Count(l => l.StartsWith("tap ", StringComparison.Ordinal));

        ctx.Add(new BenchResult(
            "3",
            $"Frame CPU time p99 over a tour of the room ({playing.Count} frames outside loading, {taps} taps)",
            $"{cpuP99:0.000} ms",
            $"{P99TargetMs} ms budget; bare one-picture frame p99 {bare.P99Ms:0.000} ms",
            cpuP99 / P99TargetMs,
            $"<= 1 ({P99TargetMs} ms)",
            cpuP99 <= P99TargetMs,
            $"main-thread CPU time; wall-clock p99 {wallP99:0.000} ms, median {Stats.Median(wall):0.000} ms; game/bare p99 {cpuP99 / bare.P99Ms:0.0}x"));
        ctx.Add(new BenchResult(
            "3",
            "Longest frame outside loading (wall clock, update and draw submission)",
            $"{wallMax:0.00} ms",
            $"{MaxTargetMs} ms frame",
            wallMax / MaxTargetMs,
            $"<= 1 ({MaxTargetMs} ms)",
            over == 0,
            $"{over} frame(s) over {MaxTargetMs} ms; {frames.Count - playing.Count} loading frames left out (longest {LongestLoading(frames, playing):0.0} ms)"));

        var steadyBytes = steady.Select(f => (double)f.Allocated).ToList();
        var maxBytes = steadyBytes.Count == 0 ? double.NaN : steadyBytes.Max();
        var allBytes = playing.Select(f => (double)f.Allocated).ToList();
        ctx.Add(new BenchResult(
            "3",
            $"Bytes allocated per frame in the steady scene ({steady.Count} quiet frames at the end of the tour)",
            $"{maxBytes:0} B max",
            "0 B",
            maxBytes,
            "0 B",
            maxBytes == 0,
            $"GC.GetAllocatedBytesForCurrentThread on the main thread; over all {playing.Count} frames outside loading: median {Stats.Median(allBytes):0} B, max {(allBytes.Count == 0 ? 0 : allBytes.Max()):0} B; {playing.Count(f => f.Allocated > 0)} frames allocated"));
    }

    private static double LongestLoading(List<FrameRecord> frames, List<FrameRecord> playing)
    {
        var kept = playing.Select(f => f.Index).ToHashSet();
        var left = frames.Where(f => !kept.Contains(f.Index)).Select(f => f.WorkNs / 1e6).ToList();
        return left.Count == 0 ? 0 : left.Max();
    }
}
