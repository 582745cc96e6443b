using System.Diagnostics;
using RoomEscape.Reliability.Tests.Support;
using RoomEscape.SaveCrashChild;
using RoomEscape.Testing;

namespace RoomEscape.Reliability.Tests.Crash;

/// <summary>
/// A child process records steps on a real data folder as fast as it can and is killed with SIGKILL at a random
/// moment, again and again on the same folder. After every kill both files must hold a complete record the child
/// could have written (the one before its last reported step or the one after), a leftover temporary file must be
/// cleaned and ignored, and Continue must read exactly what the file holds. Every eighth run is a new game.
/// Kills: ROOMESCAPE_CRASH_KILLS, else 300 (short) or 2,400 (ROOMESCAPE_LONG=1), shared among parallel chains.
/// </summary>
public class CrashSafetyTests(ITestOutputHelper output)
{
    private const int RunsPerGame = 8;

    /// <summary>The longest wait after the child is ready, in milliseconds; it records a few hundred steps a second.</summary>
    private const double LongestDelayMs = 25;

    [Fact]
    public void Killing_the_recorder_at_any_moment_leaves_a_whole_record_that_Continue_reads()
    {
        Assert.True(File.Exists(ChildRun.Program), $"the crash child is not built beside the tests: {ChildRun.Program}");
        var kills = RunLength.Pick("ROOMESCAPE_CRASH_KILLS", 300, 2400);
        var chains = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        var results = new ChainResult[chains];
        Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = chains }, c =>
            results[c] = RunChain(seed: 7919 * (c + 1), kills: kills / chains + (c < kills % chains ? 1 : 0), inPlace: false));

        output.WriteLine(
            $"{results.Sum(r => r.Kills)} kills survived over {chains} chains; {results.Sum(r => r.LeftoverTemp)} left a temporary file; "
            + $"{results.Sum(r => r.NewRecord)} had reached the new record; {results.Sum(r => r.Steps)} steps recorded in all.");
        var faults = results.Where(r => r.Fault != null).Select(r => r.Fault).ToArray();
        Assert.True(faults.Length == 0, string.Join("\n", faults));
        Assert.Equal(kills, results.Sum(r => r.Kills));
    }

    [Fact]
    public void The_harness_tells_a_torn_file_from_a_writer_that_rewrites_in_place()
    {
        // The same child, copying each record over the files by truncating and writing them: some kill must find a
        // file that is neither record. This keeps the check above honest.
        var result = RunChain(seed: 4242, kills: 400, inPlace: true);
        output.WriteLine($"torn after {result.Kills} kills: {result.Fault}");
        Assert.NotNull(result.Fault);
        Assert.Contains("neither the record", result.Fault);
    }

    private static ChainResult RunChain(int seed, int kills, bool inPlace)
    {
        using var data = new TempFolder("roomescape-crash-");
        try
        {
            return RunChain(seed, kills, inPlace, data);
        }
        finally
        {
            // The scratch folder of in-place runs lies beside the data folder.
            var shadow = Program.ShadowOf(data.Path);
            if (Directory.Exists(shadow))
            {
                Directory.Delete(shadow, recursive: true);
            }
        }
    }

    private static ChainResult RunChain(int seed, int kills, bool inPlace, TempFolder data)
    {
        using var oracle = new CrashOracle(seed);
        var random = new Random(seed);
        var step = 0;
        int survived = 0, leftovers = 0, newer = 0;
        for (var run = 0; run < kills; run++)
        {
            var newGame = run % RunsPerGame == 0;
            oracle.StartRun(step, data.Path, continueGame: !newGame);

            var first = step;
            int? reported;
            using (var child = ChildRun.Start(data.Path, seed, first, continueGame: !newGame, inPlace))
            {
                if (!child.WaitReady(TimeSpan.FromSeconds(60)))
                {
                    child.Kill();
                    return new ChainResult(survived, leftovers, newer, step, $"seed {seed}, run {run}: the child did not get ready within 60 s");
                }

                SpinFor(random.NextDouble() * LongestDelayMs);
                reported = child.Kill();
                if (child.EndedByItself(out var why))
                {
                    return new ChainResult(survived, leftovers, newer, step, $"seed {seed}, run {run}: the child ended by itself ({why})");
                }
            }

            var acked = reported ?? first;
            var now = CrashOracle.Now(data.Path);
            var before = oracle.After(acked);
            var after = oracle.After(acked + 1);
            if (now == after)
            {
                step = acked + 1;
                newer++;
            }
            else if (now == before)
            {
                step = acked;
            }
            else
            {
                return new ChainResult(survived, leftovers, newer, step,
                    $"seed {seed}, run {run}: after {acked} steps the files are {now}, neither the record after step {acked} {before} nor after step {acked + 1} {after}");
            }

            if (File.Exists(Path.Combine(data.Path, SaveFiles.Progress + SaveFiles.TempSuffix)) || File.Exists(Path.Combine(data.Path, SaveFiles.Settings + SaveFiles.TempSuffix)))
            {
                leftovers++;
            }

            if (ContinueFault(data.Path, now) is { } fault)
            {
                return new ChainResult(survived, leftovers, newer, step, $"seed {seed}, run {run}, step {step}: {fault}");
            }

            survived++;
        }

        return new ChainResult(survived, leftovers, newer, step, null);
    }

    /// <summary>
    /// Continue on the folder: the save manager cleans a leftover temporary file, reads both files without setting
    /// either aside, and has read them exactly: writing back what it read gives the same bytes. Null when all holds.
    /// </summary>
    private static string? ContinueFault(string folder, FilePair now)
    {
        using var stage = new SaveStage(folder);
        var temps = Directory.GetFiles(folder, "*" + SaveFiles.TempSuffix);
        if (temps.Length > 0)
        {
            return "the temporary file was not cleaned at start: " + string.Join(", ", temps);
        }

        var settings = stage.LoadFiles();
        if (stage.Host.LogLines.FirstOrDefault(l => l.Contains("Damaged", StringComparison.Ordinal)) is { } damaged)
        {
            return "Continue found a damaged file: " + damaged;
        }

        var entries = Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        if (entries.Any(e => e is not (SaveFiles.Progress or SaveFiles.Settings)))
        {
            return "unexpected files in the data folder: " + string.Join(", ", entries);
        }

        // A recording that records nothing writes back the record as read; the bytes must not change.
        if (now.Progress != CrashOracle.Absent)
        {
            stage.Save.Save_Multi(null, false, null, null, null, null);
        }

        if (settings is var (bgmMute, seMute, bgmVol, seVol))
        {
            stage.Save.Save_System(bgmMute, seMute, bgmVol, seVol);
        }

        var rewritten = CrashOracle.Now(folder);
        return rewritten == now ? null : $"Continue did not read the files exactly: written back they are {rewritten}, not {now}";
    }

    private static void SpinFor(double milliseconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(milliseconds * Stopwatch.Frequency / 1000);
        var spinner = new SpinWait();
        while (Stopwatch.GetTimestamp() < end)
        {
            spinner.SpinOnce(sleep1Threshold: -1);
        }
    }
}
