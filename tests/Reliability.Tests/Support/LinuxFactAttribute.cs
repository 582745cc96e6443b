namespace RoomEscape.Reliability.Tests.Support;

/// <summary>A fact that runs only on Linux (it uses Linux processes, links or file systems); elsewhere it is skipped with that reason.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux";
        }
    }
}
