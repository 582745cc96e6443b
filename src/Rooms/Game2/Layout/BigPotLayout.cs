using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>BigPot view: the lemon tree's trunk over the pot's soil, nut shells on it.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class BigPotLayout
{
    // Tap zone for the trowel: the soil in the pot.
    public static PixelRect Use_Trowel { get; } = new(212, 1090, 600, 190);
    // The trowel, shown once used, its blade over the place it digs.
    public static PixelRect BigPot_Trowel { get; } = new(460, 940, 200, 260);
    // The trowel pushed into the soil (the clip moves it between here and its rest place twice).
    public static PixelRect BigPot_Trowel_Down { get; } = new(460, 1000, 200, 260);
    // The heap of dug soil beside the hole (grows in the clip).
    public static PixelRect BigPot_Soil { get; } = new(170, 1030, 400, 200);
}
