using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Wall 2: the three raised beds (the middle one under a tied net) and the roof glass with two snails.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class WallBedsLayout
{
    // Tap zone: the three raised beds with their stakes.
    public static PixelRect Obj_Beds { get; } = new(140, 1030, 744, 340);
    // Tap zone: the roof glass over the beds, where the snails are.
    public static PixelRect Obj_Roof { get; } = new(262, 250, 500, 220);
    // Progress picture: bed 2 uncovered, the net bunched at its side, shown by "CarrotBed".
    public static PixelRect Net_CarrotBed { get; } = new(372, 1110, 280, 200);
}
