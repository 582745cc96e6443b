using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The front door close-up: the OPEN 10:30 sign on the glass and the card slot in the handle plate.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class DoorLayout
{
    // Tap zone: the handle plate with its card slot and lever (the new card is used here); the whole plate takes the
    // tap, so that its middle stays clear of the bar at every window shape.
    public static PixelRect Use_CardKey_Passcode { get; } = new(596, 1100, 240, 390);
    // Overlay placement of Door_Card: the new card in the slot with the lamp turned green (the slot's used look).
    public static PixelRect Door_Card { get; } = new(712, 1270, 148, 190);
}
