namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>Full-screen plain fills (Pixel, tinted by the game).</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class OverlayLayout
{
    public static PixelRect InputBlock { get; } = new(0, 0, 1080, 1920); // the input block: transparent, swallows every press while enabled
    public static PixelRect FadePanel { get; } = new(0, 0, 1080, 1920); // the fade panel
}
