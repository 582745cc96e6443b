using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Wall 3: the glass door to the stairs, the bed-care board on its cabinet and the lemon tree in its big pot.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 wall picture (origin top-left, y down): tap zones of the zoom objects and
/// placements of the overlay pictures (each rect has exactly its picture's pixel size), each named after the scene
/// object or picture it places. The pot's zoom object and its parts are placed by the pot's own table.
/// </remarks>
public static class WallDoorLayout
{
    // Tap zone: the glass door with its bare square spindle and keyhole.
    public static PixelRect Door { get; } = new(280, 540, 320, 880);
    // Overlay placement: the door standing open on the stairs, light spilling onto the floor; lies over Door, which still takes the tap.
    public static PixelRect Open_Door { get; } = new(250, 520, 380, 920);
    // Tap zone: the bed-care board on top of its cabinet, right of the door and left of the turn arrow.
    public static PixelRect CareBoard { get; } = new(680, 820, 220, 360);
}
