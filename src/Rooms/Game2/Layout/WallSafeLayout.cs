using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The wall safe's front: a four-digit display (display 0 the rightmost, digits run in like on a calculator) and twelve keys.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class WallSafeLayout
{
    private static PixelRect Key(int column, int row) => new(257 + 180 * column, 590 + 150 * row, 150, 120);

    // Tap zones WallSafe/Button_1 .. _9: the digit keys in three rows (1 2 3 at the top), painted in the view; WallSafe_Key_Pressed shows on a press.
    public static PixelRect Button_1 { get; } = Key(0, 0);
    public static PixelRect Button_2 { get; } = Key(1, 0);
    public static PixelRect Button_3 { get; } = Key(2, 0);
    public static PixelRect Button_4 { get; } = Key(0, 1);
    public static PixelRect Button_5 { get; } = Key(1, 1);
    public static PixelRect Button_6 { get; } = Key(2, 1);
    public static PixelRect Button_7 { get; } = Key(0, 2);
    public static PixelRect Button_8 { get; } = Key(1, 2);
    public static PixelRect Button_9 { get; } = Key(2, 2);
    // Tap zone: the delete key (takes back the last digit), bottom left.
    public static PixelRect Button_Delete { get; } = Key(0, 3);
    // Tap zone: digit key 0, bottom middle.
    public static PixelRect Button_0 { get; } = Key(1, 3);
    // Tap zone: the enter key (checks the code), bottom right.
    public static PixelRect Button_Enter { get; } = Key(2, 3);

    // Digit displays 0 (rightmost, the newest digit) .. 3 (leftmost), where a WallSafe_Digit_n picture sits.
    public static PixelRect WallSafe_Display_0 { get; } = new(644, 370, 100, 140);
    public static PixelRect WallSafe_Display_1 { get; } = new(532, 370, 100, 140);
    public static PixelRect WallSafe_Display_2 { get; } = new(392, 370, 100, 140);
    public static PixelRect WallSafe_Display_3 { get; } = new(280, 370, 100, 140);
    // The message picture (WallSafe_Message_Entry or _Error) over the whole display window.
    public static PixelRect WallSafe_Message { get; } = new(272, 360, 480, 160);

    /// <summary>The digit keys, indexed by their digit.</summary>
    public static IReadOnlyList<PixelRect> Digits { get; } = [Button_0, Button_1, Button_2, Button_3, Button_4, Button_5, Button_6, Button_7, Button_8, Button_9];

    /// <summary>The digit displays, indexed from 0 (rightmost).</summary>
    public static IReadOnlyList<PixelRect> Displays { get; } = [WallSafe_Display_0, WallSafe_Display_1, WallSafe_Display_2, WallSafe_Display_3];
}
