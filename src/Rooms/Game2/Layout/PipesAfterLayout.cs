using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The pipe board with the water through: the cylinder full, its float risen to the rim with the hook on it.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class PipesAfterLayout
{
    // Item placement: the hook lying on the float at the cylinder's rim, under the bottom right tile; it lies over
    // Button_11 (the solved board takes no turns) and stays above the bar's tray and beside the back arrow.
    public static PixelRect Get_Hook { get; } = new(642, 1140, 140, 140);
}
