using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoomEscape.Bench.Harness;
using RoomEscape.Desktop.Assets;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Bench.Loading;

/// <summary>
/// Loading: from New Game to the start of the room's fade-in, less the loading sequence's own fixed waits (the
/// title's fade-out and the half second after the bar fills). Measured in the real window from --frame-stats: from
/// the start of the frame in which the title was hidden (the fade-out's wait ended, loading began) to the end of the
/// frame in which the bar became full. The reference decodes the same pictures with the game's own decoder, one
/// after another on one thread, in a tight loop; game runs and reference runs alternate.
/// </summary>
public static class LoadingBenchmark
{
    public const double Target = 0.5;

    /// <summary>Game time before New Game is tapped (the title has faded in), in milliseconds.</summary>
    public const int TapAtMs = 2600;

    /// <summary>The script of a loading run: New Game once the title takes presses, the room loaded and shown, quit.</summary>
    public static IReadOnlyList<string> Script { get; } = [$"wait {TapAtMs}", "tap Button_NewGame", "wait 6000", "quit"];

    public static void Run(BenchContext ctx)
    {
        var pictures = RoomHost.LoadingPictures(ctx.Assets);
        var script = GameRunner.WriteScript(ctx, "loading", Script);
        var reps = ctx.Reps(5, 2);
        var game = new List<double>();
        var reference = new List<double>();
        DecodeAll(pictures);
        for (var i = 0; i < reps; i++)
        {
            var (_, stats) = GameRunner.Run(ctx, "loading", ["--script", script]);
            ctx.LoadingRuns.Add(stats);
            game.Add(LoadingMs(stats));
            reference.Add(DecodeAll(pictures));
        }

        var g = Stats.Median(game);
        var r = Stats.Median(reference);
        ctx.Add(new BenchResult(
            "2",
            $"Loading {pictures.Count} room pictures, New Game to fade-in less fixed waits (median of {reps})",
            $"{g:0} ms",
            $"{r:0} ms decoding one after another",
            g / r,
            $"<= {Target}x",
            g / r <= Target,
            $"game runs {Join(game)} ms; reference {Join(reference)} ms; {Environment.ProcessorCount} cores"));
    }

    /// <summary>The loading span of one run, in milliseconds (see the class summary).</summary>
    public static double LoadingMs(FrameStats stats)
    {
        var frames = stats.Frames;
        var tap = stats.FrameOfLog("ClickButton_NewGame");
        if (tap < 0)
        {
            throw new InvalidOperationException("The loading run never pressed New Game.");
        }

        var start = -1;
        for (var i = tap; i < frames.Count; i++)
        {
            if (!frames[i].Has(FrameRecord.Title))
            {
                start = i;
                break;
            }
        }

        var end = -1;
        for (var i = Math.Max(start, 0); i < frames.Count && start >= 0; i++)
        {
            if (frames[i].Has(FrameRecord.BarFull))
            {
                end = i;
                break;
            }
        }

        if (start < 0 || end < 0)
        {
            throw new InvalidOperationException("The loading run never hid the title or never filled the bar.");
        }

        return (frames[end].Begin + frames[end].WorkNs - frames[start].Begin) / 1e6;
    }

    /// <summary>Decodes every picture with the game's decoder on this thread, dropping each at once; returns the milliseconds taken.</summary>
    private static double DecodeAll(List<string> pictures)
    {
        var decoder = new RaylibAssetDecoder(null, new Log());
        var start = Stopwatch.GetTimestamp();
        foreach (var file in pictures)
        {
            var decoded = decoder.DecodeImage(file);
            if (decoded.Native is NativeImage native)
            {
                Raylib.UnloadImage(native.Take());
            }
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static string Join(IEnumerable<double> values) => string.Join(", ", values.Select(v => v.ToString("0", CultureInfo.InvariantCulture)));
}
