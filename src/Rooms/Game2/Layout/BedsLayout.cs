using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Beds view: three stakes (number, plant, name, care tag) over the three raised beds; bed 2 under its net.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class BedsLayout
{
    // Tap zone: bed 2 with the net and its twine knot (no open look: its view changes to its after picture).
    public static PixelRect CarrotBed { get; } = new(362, 1030, 300, 240);
    // Progress picture: bed 2 uncovered, the net pushed to its side, shown by "CarrotBed".
    public static PixelRect BedsNet_CarrotBed { get; } = new(362, 1020, 300, 260);
}
