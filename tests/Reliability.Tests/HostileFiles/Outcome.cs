namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>What the game must make of a file.</summary>
public enum Outcome
{
    /// <summary>A valid file: it loads as it is and stays where it is.</summary>
    Loads,

    /// <summary>A valid file with a volume that cannot be used: it loads with that volume mended and a log line naming the file, and stays where it is.</summary>
    Mended,

    /// <summary>A damaged file: kept aside untouched under the ".corrupt-" name with a log line naming both, and the game starts as without it.</summary>
    KeptAside,
}
