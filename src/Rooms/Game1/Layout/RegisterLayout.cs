using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Register view (the cash register): the twelve keys, the four digit displays (display 0 is the rightmost, so digits run in like on a calculator) and the message over the display window.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class RegisterLayout
{
    // Tap zone and key picture Register_Key_7: digit key 7.
    public static PixelRect Button_7 { get; } = new(220, 524, 160, 160);
    // Tap zone and key picture Register_Key_8: digit key 8.
    public static PixelRect Button_8 { get; } = new(435, 524, 160, 160);
    // Tap zone and key picture Register_Key_9: digit key 9.
    public static PixelRect Button_9 { get; } = new(650, 524, 160, 160);
    // Tap zone and key picture Register_Key_4: digit key 4.
    public static PixelRect Button_4 { get; } = new(220, 688, 160, 160);
    // Tap zone and key picture Register_Key_5: digit key 5.
    public static PixelRect Button_5 { get; } = new(435, 688, 160, 160);
    // Tap zone and key picture Register_Key_6: digit key 6.
    public static PixelRect Button_6 { get; } = new(650, 688, 160, 160);
    // Tap zone and key picture Register_Key_1: digit key 1.
    public static PixelRect Button_1 { get; } = new(220, 852, 160, 160);
    // Tap zone and key picture Register_Key_2: digit key 2.
    public static PixelRect Button_2 { get; } = new(435, 852, 160, 160);
    // Tap zone and key picture Register_Key_3: digit key 3.
    public static PixelRect Button_3 { get; } = new(650, 852, 160, 160);
    // Tap zone and key picture Register_Key_Delete: the delete key (takes back the last digit).
    public static PixelRect Button_Delete { get; } = new(220, 1016, 160, 160);
    // Tap zone and key picture Register_Key_0: digit key 0.
    public static PixelRect Button_0 { get; } = new(435, 1016, 160, 160);
    // Tap zone and key picture Register_Key_Enter: the enter key (checks the code).
    public static PixelRect Button_Enter { get; } = new(650, 1016, 160, 160);
    // Digit display 0 (rightmost, the newest digit), where a Register_Digit_n picture sits.
    public static PixelRect Register_Display_0 { get; } = new(658, 244, 116, 176);
    // Digit display 1 (second from the right), where a Register_Digit_n picture sits.
    public static PixelRect Register_Display_1 { get; } = new(522, 244, 116, 176);
    // Digit display 2 (third from the right), where a Register_Digit_n picture sits.
    public static PixelRect Register_Display_2 { get; } = new(386, 244, 116, 176);
    // Digit display 3 (leftmost), where a Register_Digit_n picture sits.
    public static PixelRect Register_Display_3 { get; } = new(250, 244, 116, 176);
    // The message picture (Register_Message_Entry or _Error) over the whole display window.
    public static PixelRect Register_Message { get; } = new(236, 226, 552, 212);

    /// <summary>The digit keys, indexed by their digit.</summary>
    public static IReadOnlyList<PixelRect> Digits { get; } = [Button_0, Button_1, Button_2, Button_3, Button_4, Button_5, Button_6, Button_7, Button_8, Button_9];

    /// <summary>The digit displays, indexed from 0 (rightmost).</summary>
    public static IReadOnlyList<PixelRect> Displays { get; } = [Register_Display_0, Register_Display_1, Register_Display_2, Register_Display_3];
}
