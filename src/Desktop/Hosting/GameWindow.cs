using Raylib_cs;
using RoomEscape.Host.Hosting;
using RoomEscape.Host.Platform;

namespace RoomEscape.Desktop.Hosting;

/// <summary>
/// The window's desktop conventions: it opens at the size it is given, maximised and full screen as asked; F11 or
/// Alt+Enter (read by the caller) switches full screen (a borderless window over the whole monitor, which leaves the
/// monitor's mode alone); <see cref="State"/> follows the size and maximised state while windowed, so the window can be reopened as
/// it was left. Owns the window's native calls; main thread only. Raylib polls the window's events when a frame is
/// presented (the end of drawing), so <see cref="Poll"/> has nothing to do.
/// </summary>
public sealed class GameWindow : IHostWindow
{
    private WindowState state;

    private GameWindow(WindowState state)
    {
        this.state = state;
    }

    /// <summary>The window as it would be remembered now.</summary>
    public WindowState State => state;

    /// <inheritdoc/>
    public int Width => Raylib.GetScreenWidth();

    /// <inheritdoc/>
    public int Height => Raylib.GetScreenHeight();

    /// <inheritdoc/>
    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>True while the window covers the monitor.</summary>
    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens a resizable window as <paramref name="start"/> says; null when no window could be opened.</summary>
    public static GameWindow? Open(WindowState start, string title, int minSide)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(start.Width, start.Height, title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetWindowMinSize(minSide, minSide);
        var window = new GameWindow(start with { FullScreen = false });
        if (start.Maximized)
        {
            Raylib.MaximizeWindow();
        }

        if (start.FullScreen)
        {
            window.ToggleFullScreen();
        }

        return window;
    }

    /// <inheritdoc/>
    public void Poll()
    {
    }

    /// <inheritdoc/>
    public void SetTargetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));

    /// <inheritdoc/>
    public void ShowHandCursor(bool hand) => Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);

    /// <inheritdoc/>
    public void ShowBlack()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>Closes the window.</summary>
    public void Dispose() => Raylib.CloseWindow();

    /// <summary>Once per frame, after the window polled its events: switches full screen when <paramref name="switchFullScreen"/> (F11 or Alt+Enter went down) and notes the windowed size.</summary>
    public void Update(bool switchFullScreen)
    {
        if (switchFullScreen)
        {
            // The switch noted the windowed size; the window takes its new size only in a later frame.
            ToggleFullScreen();
            return;
        }

        Track();
    }

    /// <summary>Switches between full screen and the window as it was.</summary>
    public void ToggleFullScreen()
    {
        // Note the windowed size first: once full screen, the window has the monitor's size.
        Track();
        Raylib.ToggleBorderlessWindowed();
        state = state with { FullScreen = IsFullScreen };
    }

    private void Track()
    {
        if (IsFullScreen)
        {
            state = state with { FullScreen = true };
            return;
        }

        if (Raylib.IsWindowMinimized())
        {
            return;
        }

        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        if (w > 0 && h > 0)
        {
            state = new WindowState(w, h, false, Raylib.IsWindowMaximized());
        }
    }
}
