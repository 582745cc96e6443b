using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The back of the tripod camera: the viewfinder screen and the shutter button on top.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class TripodLayout
{
    // Tap zone: the shutter button on top of the camera (TriPod.Shutter).
    public static PixelRect Tripod_Shutter { get; } = new(152, 218, 220, 200);
    // Overlay placement of the viewfinder picture (Tripod_View_Empty before "BirdBath", Tripod_View_Birds after); the flash tints it.
    public static PixelRect Tripod_Screen { get; } = new(152, 520, 720, 540);
}
