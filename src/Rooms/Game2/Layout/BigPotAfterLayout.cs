using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>BigPot_After view: the dug hole with the tin in it, the walnut on the heap.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class BigPotAfterLayout
{
    // Tap zone: the tin in the hole (Get_Pipe_Tee on top takes the tap once it is open).
    public static PixelRect Obj_Tin { get; } = new(470, 1120, 180, 160);
    // Overlay placement: open look of Obj_Tin, the lid up.
    public static PixelRect Tin_Open { get; } = new(410, 1080, 300, 240);
    // Item placement: the pipe tee inside the open tin; lies over Obj_Tin and takes the tap.
    public static PixelRect Get_Pipe_Tee { get; } = new(500, 1150, 120, 120);
    // Item placement: the walnut on the heap of dug soil.
    public static PixelRect Get_Walnut { get; } = new(260, 1060, 140, 140);
}
