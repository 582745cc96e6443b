namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The loading bar over the faded-out screen.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class LoadingLayout
{
    public static PixelRect LoadingBar { get; } = new(140, 930, 800, 60); // the slider: LoadingBar_Back with LoadingBar_Fill over it, both this size
    public static PixelRect LoadingText { get; } = new(140, 840, 800, 70); // the "Loading..." text, drawn by the game
}
