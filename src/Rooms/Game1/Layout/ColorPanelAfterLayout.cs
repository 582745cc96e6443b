using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The cabinet with its drawer slid open and the panel solved.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class ColorPanelAfterLayout
{
    // Item placement: the fish food lying in the opened drawer.
    public static PixelRect Get_FishFood { get; } = new(412, 286, 200, 200);
}
