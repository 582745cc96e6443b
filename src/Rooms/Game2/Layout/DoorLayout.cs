using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The glass door close-up: the bare square spindle where the handle goes and the keyhole under it.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class DoorLayout
{
    // Tap zone: the square spindle sticking out of the lock plate (the handle is used here).
    public static PixelRect Use_Handle { get; } = new(630, 860, 180, 140);
    // Overlay placement of Door_Handle: the lever handle on the spindle (the slot's used look).
    public static PixelRect Door_Handle { get; } = new(630, 870, 180, 120);
    // Tap zone: the keyhole under the spindle (the door key is used here).
    public static PixelRect Use_DoorKey { get; } = new(650, 1020, 140, 160);
    // Overlay placement of Door_Key: the key standing in the keyhole (the slot's used look).
    public static PixelRect Door_Key { get; } = new(680, 1040, 80, 120);
}
