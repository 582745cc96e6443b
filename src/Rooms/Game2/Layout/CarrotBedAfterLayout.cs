using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>CarrotBed_After view: the bed uncovered, the net aside, one carrot pulled up.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class CarrotBedAfterLayout
{
    // Item placement: the carrot lying on the soil.
    public static PixelRect Get_Carrot { get; } = new(402, 760, 220, 220);
}
