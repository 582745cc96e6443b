using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The care board set: the cabinet's doors swung open on a small wall safe.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class CareBoardAfterLayout
{
    // Tap zone: the safe inside the open cabinet (its centre above the bar's reach line and the back arrow).
    public static PixelRect Obj_WallSafe { get; } = new(332, 1060, 360, 300);
    // Overlay placement: open look of Obj_WallSafe, its door swung to the left, the shelf inside free for the handle.
    public static PixelRect WallSafe_Open { get; } = new(332, 1060, 360, 300);
    // Item placement: the door handle lying on the safe's shelf; lies over Obj_WallSafe and takes the tap.
    public static PixelRect Get_Handle { get; } = new(497, 1130, 140, 140);
}
