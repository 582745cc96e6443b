namespace RoomEscape.Bench.Harness;

/// <summary>Runs the game in its window with a fresh data folder and its frame statistics switched on, and reads them back.</summary>
public static class GameRunner
{
    /// <summary>
    /// Runs the game with <paramref name="args"/> (besides --data-dir and --frame-stats) and returns its run and
    /// its frame statistics; throws when the game fails. <paramref name="exe"/> runs another build of the game (default: <see cref="BenchContext.GameExe"/>).
    /// </summary>
    public static (ChildRun Run, FrameStats Stats) Run(BenchContext ctx, string name, IEnumerable<string> args, int timeoutMs = 180_000, string? exe = null)
    {
        var folder = ctx.FreshFolder(name);
        var data = Path.Combine(folder, "data");
        var statsFile = Path.Combine(folder, "frames.txt");
        var all = new List<string> { "--data-dir", data, "--frame-stats", statsFile };
        all.AddRange(args);
        var run = ChildProcess.Run(exe ?? ctx.GameExe, all, timeoutMs);
        BenchContext.Check(run, "The game (" + name + ")");
        return (run, FrameStats.Read(statsFile));
    }

    /// <summary>Writes a script file for --script and returns its path.</summary>
    public static string WriteScript(BenchContext ctx, string name, IEnumerable<string> lines)
    {
        var path = Path.Combine(ctx.Scratch, name + ".script");
        File.WriteAllLines(path, lines);
        return path;
    }
}
