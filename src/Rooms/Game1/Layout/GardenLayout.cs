using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The garden seen through the window: the bird on the fence post, the empty bird bath, the frog at its foot.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class GardenLayout
{
    // Mascot placement: the bird on the fence post (200 x 200, feet on the post cap).
    public static PixelRect Bird { get; } = new(130, 612, 200, 200);
    // Tap zone: the bird bath's bowl, before the birds gather there (answers a tap, changes nothing).
    public static PixelRect Garden_BirdBath { get; } = new(360, 950, 474, 140);
    // Item placement: the frog figurine at the foot of the bird bath.
    public static PixelRect Get_Figure_Frog { get; } = new(356, 1244, 160, 160);
}
