namespace RoomEscape.Host.Hosting;

/// <summary>
/// How the window was left: its size in pixels when it was last windowed (not full screen), whether it was
/// maximised then, and whether it was full screen.
/// </summary>
public readonly record struct WindowState(int Width, int Height, bool FullScreen, bool Maximized);
