using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The basket let down: the squirrel sitting on its rim with the shiny key.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class BasketAfterLayout
{
    // Mascot placement: the squirrel sitting on the lowered basket's rim (its feet at the rim, y 920).
    public static PixelRect Squirrel { get; } = new(392, 680, 240, 240);
    // The squirrel's balloon: up right of its head, its tail pointing down-left at it.
    public static PixelRect Squirrel_Balloon { get; } = new(600, 500, 220, 200);
}
