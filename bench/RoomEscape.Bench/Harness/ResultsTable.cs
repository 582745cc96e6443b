/*
 * Turns the results gathered in the BenchContext, plus the messages of benchmarks that failed,
 * into a Markdown report. Print sends only the table to the console, while Write adds a header
 * describing the machine and a closing list of notes and saves it all to a file. Both take the
 * table from the same Markdown method, so console and file agree as long as no result is added
 * between the calls.
 */
using System.Globalization;
using System.Text;

namespace RoomEscape.Bench.Harness;

/// <summary>Prints the results as a table and writes them, with the machine's core count and the date, to bench/RESULTS.md.</summary>
public static class ResultsTable
{
    public static void Print(BenchContext ctx, IReadOnlyList<string> failures)
    {
        Console.WriteLine();
        Console.WriteLine(Markdown(ctx, failures));
    }

    /// <summary>Writes bench/RESULTS.md after a full run; a partial run goes to the artefacts folder instead.</summary>
    public static void Write(BenchContext ctx, IReadOnlyList<string> failures, bool full)
    {
        // Only a full run replaces RESULTS.md, so trying out a single benchmark leaves the last
        // complete table in place.
        var path = full ? Path.Combine(ctx.Root, "bench", "RESULTS.md") : Path.Combine(ctx.Root, "bench", "BenchmarkDotNet.Artifacts", "RESULTS-partial.md");
        var text = new StringBuilder();
        text.AppendLine("# Benchmark results");
        text.AppendLine();
        // The invariant culture keeps decimal points and dates the same on every machine, so
        // reports can be compared.
        text.AppendLine(CultureInfo.InvariantCulture, $"- date: {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC");
        text.AppendLine(CultureInfo.InvariantCulture, $"- cores (nproc): {Environment.ProcessorCount}");
        text.AppendLine(CultureInfo.InvariantCulture, $"- processor: {CpuModel()}");
        text.AppendLine(CultureInfo.InvariantCulture, $"- runtime: .NET {Environment.Version}, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"- display: {Environment.GetEnvironmentVariable("DISPLAY")} (virtual display: xvfb-run -a -s '{VirtualDisplay.ServerArgs}' when none is set)");
        text.AppendLine(CultureInfo.InvariantCulture, $"- command: `dotnet run -c Release --project bench/RoomEscape.Bench -- all`{(ctx.Quick ? " --quick" : string.Empty)}");
        text.AppendLine();
        text.AppendLine(Markdown(ctx, failures));
        text.AppendLine();
        text.AppendLine("## Notes");
        text.AppendLine();
        foreach (var r in ctx.Results)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"- {r.Item}. {r.Measure}: {r.Note}");
        }

        File.WriteAllText(path, text.ToString());
        Console.WriteLine($"Results written to {path}");
    }

    private static string Markdown(BenchContext ctx, IReadOnlyList<string> failures)
    {
        var text = new StringBuilder();
        text.AppendLine("| # | measure | figure | same-run reference | ratio | target | met |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        foreach (var r in ctx.Results)
        {
            // The verdict comes from Met, not from the rounded ratio: a ratio of 1.004 against a
            // limit of 1 prints as 1.00 yet can still say no.
            text.AppendLine(CultureInfo.InvariantCulture, $"| {r.Item} | {r.Measure} | {r.Figure} | {r.Reference} | {r.Ratio:0.00} | {r.Target} | {(r.Met ? "yes" : "**no**")} |");
        }

        foreach (var f in failures)
        {
            // A line break or a pipe would split the table row, so "a|b" becomes "a/b" and a
            // multi-line message becomes one line; the empty cells keep the row at seven columns.
            text.AppendLine(CultureInfo.InvariantCulture, $"| - | failed: {f.Replace('\n', ' ').Replace('|', '/')} | | | | | **no** |");
        }

        return text.ToString();
    }

    private static string CpuModel()
    {
        try
        {
            // Reading is lazy and stops at the first match, as the file repeats this line for each
            // logical processor.
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            // Keeps what follows the first colon, so "model name : X" gives "X".
            return line == null ? "unknown" : line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException)
        {
            // A missing file or folder also raises an IOException, so a system without /proc
            // reports "unknown" and the report is still written.
            return "unknown";
        }
    }
}
