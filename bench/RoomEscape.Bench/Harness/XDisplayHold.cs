using System.Runtime.InteropServices;

namespace RoomEscape.Bench.Harness;

/// <summary>
/// Keeps one connection to the X display open while the benchmarks run. A desktop always has clients (the window
/// manager, a panel); a bare virtual display has none, and it resets itself each time its last client leaves,
/// which would make every program's first connection wait for that reset. Holding a connection makes the virtual
/// display behave like a desktop for the game and the bare program alike.
/// </summary>
public sealed unsafe class XDisplayHold : IDisposable
{
    private readonly nint library;
    private readonly nint display;
    private readonly delegate* unmanaged[Cdecl]<nint, int> close;

    private XDisplayHold(nint library, nint display, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        this.library = library;
        this.display = display;
        this.close = close;
    }

    /// <summary>Connects to $DISPLAY; null when there is no display or no X11 library.</summary>
    public static XDisplayHold? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            return null;
        }

        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
        {
            return null;
        }

        var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        return display == 0 ? null : new XDisplayHold(lib, display, (delegate* unmanaged[Cdecl]<nint, int>)close);
    }

    public void Dispose()
    {
        close(display);
        NativeLibrary.Free(library);
    }
}
