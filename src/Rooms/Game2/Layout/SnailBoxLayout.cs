using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>SnailBox view: the lid (leaf, arrow, snail), the row of eight points and the four arrow buttons with the reset button.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class SnailBoxLayout
{
    // Tap zone and picture SnailBox_Button: the up button (ButtonSelectGimmick.Button(0)).
    public static PixelRect Button_0 { get; } = new(432, 880, 160, 160);
    // Tap zone and picture: the right button (Button(1)).
    public static PixelRect Button_1 { get; } = new(592, 1010, 160, 160);
    // Tap zone and picture: the down button (Button(2)).
    public static PixelRect Button_2 { get; } = new(432, 1110, 160, 160);
    // Tap zone and picture: the left button (Button(3)).
    public static PixelRect Button_3 { get; } = new(272, 1010, 160, 160);
    // Tap zone and picture SnailBox_Reset: the reset button (ResetButton()).
    public static PixelRect Button_Reset { get; } = new(812, 1030, 120, 120);

    /// <summary>The buttons' tap zones, indexed by button (up, right, down, left).</summary>
    public static IReadOnlyList<PixelRect> Buttons { get; } = [Button_0, Button_1, Button_2, Button_3];

    /// <summary>The arrow marker on each button (SnailBox_Arrow, 100 × 100, turned to its direction), indexed by button.</summary>
    public static IReadOnlyList<PixelRect> Arrows { get; } = [.. Buttons.Select(b => new PixelRect(b.X + 30, b.Y + 30, 100, 100))];

    /// <summary>The eight points (SnailBox_Point, 100 × 100) in one row, left to right in press order.</summary>
    public static IReadOnlyList<PixelRect> Points { get; } = [.. Enumerable.Range(0, 8).Select(p => new PixelRect(70 + 112 * p, 700, 100, 100))];
}
