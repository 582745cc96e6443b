using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RoomEscape.Desktop.Platform;
using RoomEscape.Engine.Platform;

namespace RoomEscape.Desktop.Input;

/// <summary>
/// Counts the window's mouse-button presses as they arrive. Raylib keeps only each button's state before and after
/// a frame's events, so a press and its release that arrive between two frames (a touchpad tap, a quick click) leave
/// no trace there. This puts a callback of its own in front of Raylib's in the window system's mouse-button callback
/// (found through the symbols of the loaded Raylib library; Linux only): it counts each press, then passes the event on
/// unchanged. Main thread only; install once, after the window opened.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const int PressAction = 1;

    private static readonly int[] Counts = new int[3];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> next;
    private static Task<(string? Why, nint SetCallback, nint RaylibCallback)>? search;

    /// <summary>True once the callback is in place; until then <see cref="TakePresses"/> always returns null.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Starts looking for the window system's functions on a worker, so that <see cref="Install"/> does not read the
    /// library's symbols after the window opened, while the first frame waits (a few milliseconds). Needs no window.
    /// </summary>
    public static void Prepare() => search ??= Task.Run(() => (Locate(out var setCallback, out var raylibCallback), setCallback, raylibCallback));

    /// <summary>
    /// Puts the callback in place (with what <see cref="Prepare"/> found, if it ran); false, with one log line, when the Raylib library cannot be found or is not the
    /// kind expected (the presses Raylib itself reports are then all there is).
    /// </summary>
    public static bool Install(Log log)
    {
        if (Installed)
        {
            return true;
        }

        search ??= Task.FromResult((Locate(out var found, out var own), found, own));
        var (why, setCallback, raylibCallback) = search.GetAwaiter().GetResult();
        if (why != null)
        {
            log.Write($"Quick clicks: reading Raylib's mouse state only ({why})");
            return false;
        }

        var window = (nint)Raylib.GetWindowHandle();
        var set = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setCallback;
        var previous = set(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        if (previous != raylibCallback)
        {
            set(window, previous);
            log.Write("Quick clicks: reading Raylib's mouse state only (the window's mouse callback is not Raylib's)");
            return false;
        }

        next = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        Installed = true;
        return true;
    }

    /// <summary>The presses of <paramref name="button"/> since the last call (which it forgets), or null when not <see cref="Installed"/>.</summary>
    public static int? TakePresses(MouseButton button)
    {
        var index = (int)button;
        if (!Installed || index < 0 || index >= Counts.Length)
        {
            return null;
        }

        var count = Counts[index];
        Counts[index] = 0;
        return count;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == PressAction && button >= 0 && button < Counts.Length)
        {
            Counts[button]++;
        }

        next(window, button, action, mods);
    }

    // The loaded Raylib library's function that sets the mouse-button callback, and Raylib's own callback; else why not.
    private static string? Locate(out nint setCallback, out nint raylibCallback)
    {
        setCallback = 0;
        raylibCallback = 0;
        if (!OperatingSystem.IsLinux())
        {
            return "not Linux";
        }

        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
        {
            return "the Raylib library is not loaded";
        }

        if (LoadedPath(library) is not { } path)
        {
            return "the Raylib library's file is not among the loaded ones";
        }

        if (ElfSymbols.Read(path, out var why) is not { } symbols)
        {
            return $"{path}: {why}";
        }

        // The library's load base, checked against a second export so the file read is the one loaded.
        if (symbols.Function("InitWindow") is not { } init || symbols.Function("CloseWindow") is not { } close
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var initAt) || !NativeLibrary.TryGetExport(library, "CloseWindow", out var closeAt))
        {
            return $"{path} lacks the window functions";
        }

        var loadBase = (ulong)initAt - init;
        if ((ulong)closeAt - close != loadBase)
        {
            return $"{path} is not the library loaded";
        }

        if (symbols.Function("glfwSetMouseButtonCallback") is not { } set || symbols.Function("MouseButtonCallback") is not { } own)
        {
            return $"{path} has no symbols for its window system";
        }

        setCallback = (nint)(loadBase + set);
        raylibCallback = (nint)(loadBase + own);
        return null;
    }

    // The file of the loaded library that holds InitWindow, from the process's memory map.
    private static string? LoadedPath(nint library)
    {
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var address))
        {
            return null;
        }

        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                var dash = line.IndexOf('-');
                var space = line.IndexOf(' ');
                var slash = line.IndexOf('/');
                if (dash < 0 || space < dash || slash < 0)
                {
                    continue;
                }

                if (ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var start)
                    && ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var end)
                    && (ulong)address >= start && (ulong)address < end)
                {
                    return line[slash..];
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return null;
    }
}
