namespace RoomEscape.Desktop.Tests.Support;

/// <summary>A fact about the game's behaviour on Linux (its display check); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the display check under test exists on Linux only";
        }
    }
}
