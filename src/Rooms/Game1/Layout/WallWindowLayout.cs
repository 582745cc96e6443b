using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Wall 1: the window with its rolling shutter, the tripod camera and the goldfish tank on its cabinet.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 wall picture (origin top-left, y down): tap zones of the zoom objects,
/// placements of the overlay pictures (each rect has exactly its picture's pixel size), of the items lying on the wall
/// and of the mascots, each named after the scene object or picture it places. Where two rects overlap, the one drawn
/// on top takes the tap, as each comment says.
/// </remarks>
public static class WallWindowLayout
{
    // Tap zone: the window with its shutter box, sill and crank box.
    public static PixelRect Obj_Window { get; } = new(190, 180, 700, 684);
    // Overlay placement: the glass with the shutter rolled up and the garden outside; lies over Obj_Window, which still takes the tap.
    public static PixelRect Open_ShelfShutter { get; } = new(222, 262, 580, 586);
    // Tap zone: the camera on its tripod on the left.
    public static PixelRect Obj_Tripod { get; } = new(120, 900, 270, 560);
    // Tap zone: the goldfish tank standing on the low cabinet.
    public static PixelRect Obj_Tank { get; } = new(476, 866, 412, 268);
    // Tap zone: the low cabinet under the tank with the colour panel on its door (below Obj_Tank, no overlap).
    public static PixelRect ColorPanel { get; } = new(476, 1140, 412, 320);
    // Overlay placement: the four goldfish in front of the staff on the back glass, shown once "Suisou" is recorded (before, they hide behind the rocks, as in the view).
    public static PixelRect Wall_Suisou { get; } = new(506, 884, 352, 236);
    // Overlay placement: the four birds on the bird bath's rim in the open window, shown once "BirdBath" is recorded; lies over Open_ShelfShutter and Obj_Window, which still takes the tap.
    public static PixelRect Wall_BirdBath { get; } = new(430, 690, 170, 56);
}
