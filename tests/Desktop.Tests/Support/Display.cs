namespace RoomEscape.Desktop.Tests.Support;

/// <summary>Whether real-window tests can run here, and why not.</summary>
public static class Display
{
    /// <summary>Null when an X display is named by DISPLAY; otherwise the reason to skip, for the test report.</summary>
    public static string? SkipReason =>
        !OperatingSystem.IsLinux()
            ? "real-window tests drive an X11 display and run on Linux only"
            : string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                ? "no DISPLAY: real-window tests need an X display (run them under xvfb-run -a -s '-screen 0 2048x2048x24')"
                : null;
}
