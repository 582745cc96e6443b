using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The balance tipped right with the weight on the right pan; the right drawer of the box slid out.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class TenbinAfterLayout
{
    // Item placement: the crank handle in the drawer slid out under the right pan (the drawer stops short of the back arrow).
    public static PixelRect Get_Crank { get; } = new(558, 1070, 180, 180);
}
