using System.Runtime.InteropServices;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Finds out whether a window can be opened before asking Raylib for one. On Linux the window needs an X11
/// display (Raylib's desktop build crashes instead of failing when it has none): the probe connects to it and
/// disconnects again. Elsewhere a display is taken to be there.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not, as one sentence.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display to open a window on: DISPLAY is not set (run under an X server, or xvfb-run).";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "no display to open a window on: the X11 client library (libX11.so.6) is not installed.";
        }

        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "no display to open a window on: libX11.so.6 lacks XOpenDisplay.";
        }

        var connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        if (connection == 0)
        {
            return $"no display to open a window on: cannot connect to the X display \"{display}\".";
        }

        ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return null;
    }
}
