using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Wall 3's lemon tree in its big pot (the pot centred at (200, 1300) on the door wall's picture).</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class WallDoorPotLayout
{
    // Tap zone: the pot and the lower crown of the lemon tree; it reaches above the pot so that its centre clears the bar's tabs.
    public static PixelRect BigPot { get; } = new(100, 1010, 200, 370);
}
