using Xunit;

namespace RoomEscape.Testing;

/// <summary>A fact that runs only on Linux (it uses Linux processes, links, file systems or the display check); elsewhere it is skipped with that reason.</summary>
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
