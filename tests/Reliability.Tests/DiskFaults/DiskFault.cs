namespace RoomEscape.Reliability.Tests.DiskFaults;

/// <summary>The ways the disk fails a recording while the game plays.</summary>
public enum DiskFault
{
    /// <summary>The data folder takes no new file (immutable: root ignores folder modes).</summary>
    ReadOnlyFolder,

    /// <summary>The disk is full.</summary>
    DiskFull,

    /// <summary>Something replaced the save file by a folder.</summary>
    FileReplacedByFolder,
}
