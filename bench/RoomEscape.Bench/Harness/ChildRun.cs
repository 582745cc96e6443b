namespace RoomEscape.Bench.Harness;

/// <summary>A finished child process: its exit code, its output, and when it was launched (a Stopwatch timestamp taken just before the start).</summary>
public sealed record ChildRun(int ExitCode, string Output, string Errors, long LaunchedAt, long EndedAt);
