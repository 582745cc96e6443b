using RoomEscape.Host.Hosting;

namespace RoomEscape.Host.Platform;

/// <summary>
/// The game's one window. Sizes are in window pixels (the window's drawable area, y down). Main thread only;
/// disposing it closes the window.
/// </summary>
public interface IHostWindow : IDisposable
{
    /// <summary>The window's drawable width now, in window pixels.</summary>
    int Width { get; }

    /// <summary>The window's drawable height now, in window pixels.</summary>
    int Height { get; }

    /// <summary>The window as it would be remembered now: its windowed size and maximised state, and whether it is full screen.</summary>
    WindowState State { get; }

    /// <summary>True once the player asked to close the window (its close button, the system's close request).</summary>
    bool ShouldClose { get; }

    /// <summary>
    /// Brings in the window's events since the last call, first thing in a frame. A backend whose
    /// <see cref="IHostRenderer.Present"/> polls already does nothing here.
    /// </summary>
    void Poll();

    /// <summary>Once per frame after <see cref="Poll"/>: switches full screen when <paramref name="switchFullScreen"/> and keeps <see cref="State"/> up to date.</summary>
    void Update(bool switchFullScreen);

    /// <summary>Frames per second that presenting keeps to (it waits as needed); 0 or less: as fast as it can.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Shows the pointing hand (true) or the arrow (false) as the mouse cursor over the window.</summary>
    void ShowHandCursor(bool hand);

    /// <summary>
    /// Shows one black picture at once, right after the window opened and before the game's first frame is ready, so
    /// that a new window never shows what its surface held before. The title's own first frame is black too (its
    /// cover starts opaque), so the player sees black until the title fades in either way.
    /// </summary>
    void ShowBlack();
}
