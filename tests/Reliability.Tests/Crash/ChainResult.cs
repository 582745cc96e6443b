namespace RoomEscape.Reliability.Tests.Crash;

/// <summary>What one chain of killed runs saw: kills survived, how many left a temporary file, how many the new record had reached, steps recorded, and the first fault.</summary>
internal sealed record ChainResult(int Kills, int LeftoverTemp, int NewRecord, int Steps, string? Fault);
