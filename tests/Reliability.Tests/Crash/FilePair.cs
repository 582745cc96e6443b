namespace RoomEscape.Reliability.Tests.Crash;

/// <summary>The hashes of the progress file and the settings file at one moment ("absent" for a missing file).</summary>
internal readonly record struct FilePair(string Progress, string Settings);
