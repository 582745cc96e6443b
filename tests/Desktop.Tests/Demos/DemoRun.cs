using System.Text.Json;
using RoomEscape.Host.Scripting;

namespace RoomEscape.Desktop.Tests.Demos;

/// <summary>
/// How one demonstration script ran in the real game: the folder it ran in (its screenshots lie below it), its data
/// folder, the progress file of the case's room before and after, its log, and how the process ended. <see cref="Skipped"/> is set
/// instead when the run could not take place (the case it continues failed).
/// </summary>
public sealed record DemoRun(DemoCase Case, string WorkFolder)
{
    public required IReadOnlyList<ScriptCommand> Script { get; init; }

    public string DataFolder => Path.Combine(WorkFolder, "data");

    /// <summary>A copy of the data folder as the run left it, which the cases after it start from.</summary>
    public string DataLeft => Path.Combine(WorkFolder, "data-left");

    /// <summary>The assets folder the game was given, or null for its default one.</summary>
    public string? AssetsFolder { get; init; }

    public int ExitCode { get; init; } = -1;

    public string Output { get; init; } = string.Empty;

    public string Errors { get; init; } = string.Empty;

    public IReadOnlyList<string> LogLines { get; init; } = [];

    /// <summary>The progress file when the run began and when it ended (null: there was none).</summary>
    public byte[]? ProgressBefore { get; init; }

    public byte[]? ProgressAfter { get; init; }

    /// <summary>Why the run did not take place, or null.</summary>
    public string? Skipped { get; init; }

    /// <summary>The screenshot files the script asks for, as absolute paths (the game resolves them against its working folder).</summary>
    public IEnumerable<string> Screenshots =>
        Script.Where(c => c.Kind == ScriptCommandKind.Screenshot).Select(c => Path.GetFullPath(c.Argument, WorkFolder));

    /// <summary>The lists of the progress file at the end (empty without one).</summary>
    public IReadOnlyDictionary<string, string[]> Progress()
    {
        if (ProgressAfter == null)
        {
            return new Dictionary<string, string[]>();
        }

        using var doc = JsonDocument.Parse(ProgressAfter);
        return doc.RootElement.EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(e => e.GetString() ?? string.Empty).ToArray());
    }

    /// <summary>Everything needed to understand a failure: how the game ended and the end of its log.</summary>
    public string Report() =>
        $"{Case.Name}: exit code {ExitCode}\n--- stderr ---\n{Errors}\n--- last log lines ---\n{string.Join('\n', LogLines.TakeLast(40))}";
}
