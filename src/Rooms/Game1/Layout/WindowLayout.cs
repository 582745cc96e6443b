using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The window close-up: rolling shutter (overlay), crank box on the right, the garden behind the glass.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class WindowLayout
{
    // Tap zone: the garden behind the glass; zooms into Garden. Covered by Window_Shutter while the shutter is down.
    public static PixelRect BirdBath { get; } = new(84, 290, 702, 1040);
    // Tap zone: the crank box beside the window (the crank is used here).
    public static PixelRect Use_Crank { get; } = new(832, 720, 180, 280);
    // Overlay placement of Window_Shutter, down: it covers the glass and takes the tap there.
    public static PixelRect Window_Shutter { get; } = new(84, 290, 702, 1040);
    // Overlay placement of Window_Shutter at the end of the "ShelfShutter" animation: moved up by its height, out of the glass.
    public static PixelRect Window_Shutter_Up { get; } = new(84, -750, 702, 1040);
    // Sprite-mask area for the rolling shutter: only the part inside the glass opening is drawn, so it vanishes into the box above.
    public static PixelRect Window_ShutterMask { get; } = new(84, 290, 702, 1040);
    // Overlay placement of Window_Crank (the crank in its socket, shown once used); its centre is the socket axis, turn it about the centre during "ShelfShutter".
    public static PixelRect Window_Crank { get; } = new(802, 740, 220, 220);
    // Overlay placement: the four birds on the bird bath's rim behind the glass, shown once "BirdBath" is recorded (under the BirdBath zone, which still takes the tap).
    public static PixelRect Window_BirdBath { get; } = new(290, 810, 330, 100);
}
