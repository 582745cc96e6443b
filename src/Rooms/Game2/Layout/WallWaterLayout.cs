using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Wall 1: the rain barrel with the pipe board over the glass cylinder, the basket under the roof, the rabbit and the bamboo cane.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 wall picture (origin top-left, y down): tap zones of the zoom objects,
/// placements of the overlay pictures (each rect has exactly its picture's pixel size), of the items lying on the wall
/// and of the mascots, each named after the scene object or picture it places. Where two rects overlap, the one drawn
/// on top takes the tap, as each comment says.
/// </remarks>
public static class WallWaterLayout
{
    // Tap zone: the pipe board on the wall beside the barrel, down over the top of the glass cylinder under it.
    public static PixelRect Pipes { get; } = new(420, 720, 280, 480);
    // Overlay placement: the glass cylinder full of water with the float risen to its top; lies over Pipes, which still takes the tap.
    public static PixelRect Water_Pipes { get; } = new(490, 1010, 140, 320);
    // Tap zone: the basket hanging under the roof with the bushy tail on its rim, and below it the rope's length, so that the lowered basket stays inside it.
    public static PixelRect Basket { get; } = new(650, 150, 260, 640);
    // Overlay placement: the basket let down on its rope (the squirrel inside), the roof glass painted again over the high basket; lies over Basket, which still takes the tap.
    public static PixelRect Down_Basket { get; } = new(650, 150, 260, 640);
    // Mascot placement: the rabbit sitting on the floor's edge by the barrel, gnawing the brass elbow; raised off the
    // floor line so that its centre lies between the bar's tabs above the tray (the settings tab covers only its right flank).
    public static PixelRect Rabbit { get; } = new(560, 1190, 260, 220);
    // Mascot placement: the rabbit munching its carrot, in the same place.
    public static PixelRect Rabbit_Munch { get; } = new(560, 1190, 260, 220);
    // Item placement: the bamboo cane leaning on the knee wall right of the cylinder, left of the turn arrow.
    public static PixelRect Get_Cane { get; } = new(800, 960, 160, 160);
}
