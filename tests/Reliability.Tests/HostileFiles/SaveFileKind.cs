namespace RoomEscape.Reliability.Tests.HostileFiles;

/// <summary>Which of the two save files a case damages.</summary>
public enum SaveFileKind
{
    Progress,
    Settings,
}
