using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Tin view: the lid with its leaf over four letter wheels.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class TinLayout
{
    /// <summary>The wheels' tap zones (ButtonGimmick.Button(i)), left to right.</summary>
    public static IReadOnlyList<PixelRect> Buttons { get; } = [.. Enumerable.Range(0, 4).Select(i => new PixelRect(187 + 170 * i, 950, 140, 230))];

    /// <summary>The wheels' windows, where the Tin_Letter_x pictures sit (hidden while blank), left to right.</summary>
    public static IReadOnlyList<PixelRect> Wheels { get; } = [.. Enumerable.Range(0, 4).Select(i => new PixelRect(192 + 170 * i, 980, 130, 170))];
}
