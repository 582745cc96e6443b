namespace RoomEscape.Reliability.Tests.DiskFaults;

/// <summary>A theory that needs a data folder that refuses new files; skipped, with the reason, where none can be made.</summary>
public sealed class ReadOnlyFolderTheoryAttribute : TheoryAttribute
{
    public ReadOnlyFolderTheoryAttribute()
    {
        if (FaultSwitch.WhyNoReadOnlyFolder() is { } why)
        {
            Skip = why;
        }
    }
}
