namespace RoomEscape.Desktop.Tests.Support;

/// <summary>How one run of the game process ended: its exit code and everything it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";
}
