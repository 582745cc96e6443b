using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>SeedBox view: the three dials under the coffee cup, cake slice and toast, and the mouse on the lid.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class SeedBoxLayout
{
    // Dial 0 (under the coffee cup): tap zone over the dial window.
    public static PixelRect Button_0 { get; } = new(142, 692, 220, 250);
    // Dial 1 (under the cake slice): tap zone over the dial window.
    public static PixelRect Button_1 { get; } = new(402, 692, 220, 250);
    // Dial 2 (under the toast): tap zone over the dial window.
    public static PixelRect Button_2 { get; } = new(662, 692, 220, 250);
    // Dial 0's drum: where the SeedBox_Digit_n picture sits (hidden while blank).
    public static PixelRect SeedBox_Dial_0 { get; } = new(177, 722, 150, 190);
    // Dial 1's drum: where the SeedBox_Digit_n picture sits (hidden while blank).
    public static PixelRect SeedBox_Dial_1 { get; } = new(437, 722, 150, 190);
    // Dial 2's drum: where the SeedBox_Digit_n picture sits (hidden while blank).
    public static PixelRect SeedBox_Dial_2 { get; } = new(697, 722, 150, 190);
    // The mouse (160 x 160) sitting on the lid's right edge; it covers only the lid.
    public static PixelRect Mouse { get; } = new(716, 246, 160, 160);

    /// <summary>The dials' tap zones, indexed by dial.</summary>
    public static IReadOnlyList<PixelRect> Buttons { get; } = [Button_0, Button_1, Button_2];

    /// <summary>The dials' drums, indexed by dial.</summary>
    public static IReadOnlyList<PixelRect> Dials { get; } = [SeedBox_Dial_0, SeedBox_Dial_1, SeedBox_Dial_2];
}
