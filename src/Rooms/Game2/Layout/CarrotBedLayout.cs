using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>CarrotBed view: the middle bed under its net, tied with a twine knot at the front.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class CarrotBedLayout
{
    // Tap zone for the shears: the twine knot at the front of the net.
    public static PixelRect Use_Shears { get; } = new(412, 930, 200, 200);
    // The net over the bed (it slides off in the clip "CarrotBed").
    public static PixelRect CarrotBed_Net { get; } = new(132, 560, 760, 520);
    // Where the net lies once slid off: down and to the right, mostly out of the bed.
    public static PixelRect CarrotBed_Net_Off { get; } = new(520, 980, 760, 520);
    // The shears at the knot, shown once used.
    public static PixelRect CarrotBed_Shears { get; } = new(402, 920, 220, 220);
}
