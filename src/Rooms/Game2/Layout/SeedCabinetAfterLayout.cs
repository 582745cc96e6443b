using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>SeedCabinet_After view: the drawer pulled out under the windows.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class SeedCabinetAfterLayout
{
    // Item placement: the trowel lying in the open drawer.
    public static PixelRect Get_Trowel { get; } = new(392, 1010, 240, 240);
}
