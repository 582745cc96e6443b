using RoomEscape.RoomCheck.Checks;

namespace RoomEscape.RoomCheck.Output;

/// <summary>Writes the results: a line per check ("OK" with what was checked, or its number of faults and one line per fault), the details and notes under it, and a closing line.</summary>
public static class ReportWriter
{
    public static void Write(TextWriter output, string sceneName, IReadOnlyList<CheckResult> results)
    {
        output.WriteLine($"RoomCheck: scene \"{sceneName}\"");
        foreach (var r in results)
        {
            output.WriteLine(r.Ok
                ? $"{r.Number}. {r.Title}: OK ({r.Summary})"
                : $"{r.Number}. {r.Title}: {Count(r.Faults.Count, "fault")}");
            foreach (var fault in r.Faults)
            {
                output.WriteLine($"   FAULT {fault}");
            }

            foreach (var line in r.Details)
            {
                output.WriteLine($"   {line}");
            }

            foreach (var note in r.Notes)
            {
                output.WriteLine($"   note: {note}");
            }
        }

        var total = results.Sum(r => r.Faults.Count);
        output.WriteLine(total == 0 ? "Result: no faults" : $"Result: {Count(total, "fault")}");
    }

    private static string Count(int n, string word) => n == 1 ? $"1 {word}" : $"{n} {word}s";
}
