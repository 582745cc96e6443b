namespace RoomEscape.Packaging.Tests.Support;

/// <summary>Why the package runs cannot happen here, or null.</summary>
public static class RunConditions
{
    /// <summary>Null on Linux with an X display; otherwise the reason to skip.</summary>
    public static string? NoDisplay =>
        !OperatingSystem.IsLinux()
            ? "the packages are run on Linux only (Wine for the Windows one)"
            : string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                ? "no DISPLAY: the packaged game needs an X display (run under xvfb-run -a -s '-screen 0 2048x2048x24')"
                : null;

    /// <summary>The Wine loader for 64-bit Windows programs (Debian's wine64 package).</summary>
    public const string Wine = "/usr/lib/wine/wine64";

    /// <summary>Null when the Windows package can run under Wine here; otherwise the reason to skip.</summary>
    public static string? NoWine =>
        NoDisplay ?? (File.Exists(Wine) ? null : $"no Wine: {Wine} is missing (apt-get install wine64)");
}
