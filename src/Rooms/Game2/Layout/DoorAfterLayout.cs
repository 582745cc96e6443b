using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The glass door standing open on the stairs down to the café.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class DoorAfterLayout
{
    // Tap zone: the open doorway onto the stairs (the exit that runs the ending).
    public static PixelRect Door_Exit { get; } = new(180, 220, 560, 1040);
}
