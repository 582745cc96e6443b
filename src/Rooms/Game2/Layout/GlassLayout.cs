using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Glass view: the pane behind the bench; once the water runs, fog with the finger-written safe code.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class GlassLayout
{
    // Progress picture: the fog on the pane with "SAFE" and "3 6 2 8" written in it (digits 160 px), shown by "Pipes".
    public static PixelRect GlassFog_Pipes { get; } = new(62, 340, 900, 1100);
}
