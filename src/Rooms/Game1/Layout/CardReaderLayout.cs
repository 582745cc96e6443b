using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The card reader beside the door: card slot, lamp, four digit displays and the keypad.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class CardReaderLayout
{
    // Tap zone: the card slot with the card standing in it (PasscodeReader.CardReader: insert the card, later take the new one).
    public static PixelRect CardReader_Slot { get; } = new(192, 86, 480, 340);
    // Overlay placement of CardReader_Lamp (tinted with the lamp colours).
    public static PixelRect CardReader_Lamp { get; } = new(722, 146, 88, 88);
    // Overlay placement of CardReader_Card, the inserted card, at rest in the slot (its lower part behind CardReader_SlotFront).
    public static PixelRect CardReader_Card { get; } = new(262, 186, 340, 214);
    // The same card lifted out of the slot: start pose of "Start_Next", end pose of "ItemGet".
    public static PixelRect CardReader_Card_Raised { get; } = new(262, 136, 340, 214);
    // Overlay placement of CardReader_CardBackground, the card body under CardReader_Card (tinted; move it with the card).
    public static PixelRect CardReader_CardBackground { get; } = new(262, 186, 340, 214);
    // Overlay placement of CardReader_SlotFront, drawn over the card so that the card sinks into the slot.
    public static PixelRect CardReader_SlotFront { get; } = new(198, 328, 468, 88);
    // Overlay placement of digit display 0 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
    public static PixelRect CardReader_Display_0 { get; } = new(660, 505, 112, 150);
    // Overlay placement of digit display 1 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
    public static PixelRect CardReader_Display_1 { get; } = new(524, 505, 112, 150);
    // Overlay placement of digit display 2 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
    public static PixelRect CardReader_Display_2 { get; } = new(388, 505, 112, 150);
    // Overlay placement of digit display 3 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
    public static PixelRect CardReader_Display_3 { get; } = new(252, 505, 112, 150);
    // Overlay placement of the message picture (CardReader_Message_Entry or CardReader_Message_Error) over the digit displays.
    public static PixelRect CardReader_Message { get; } = new(232, 490, 560, 180);
    // Tap zone: key 1.
    public static PixelRect Button_1 { get; } = new(213, 731, 198, 148);
    // Tap zone: key 2.
    public static PixelRect Button_2 { get; } = new(413, 731, 198, 148);
    // Tap zone: key 3.
    public static PixelRect Button_3 { get; } = new(613, 731, 198, 148);
    // Tap zone: key 4.
    public static PixelRect Button_4 { get; } = new(213, 881, 198, 148);
    // Tap zone: key 5.
    public static PixelRect Button_5 { get; } = new(413, 881, 198, 148);
    // Tap zone: key 6.
    public static PixelRect Button_6 { get; } = new(613, 881, 198, 148);
    // Tap zone: key 7.
    public static PixelRect Button_7 { get; } = new(213, 1031, 198, 148);
    // Tap zone: key 8.
    public static PixelRect Button_8 { get; } = new(413, 1031, 198, 148);
    // Tap zone: key 9.
    public static PixelRect Button_9 { get; } = new(613, 1031, 198, 148);
    // Tap zone: key delete.
    public static PixelRect Button_Delete { get; } = new(213, 1181, 198, 148);
    // Tap zone: key 0.
    public static PixelRect Button_0 { get; } = new(413, 1181, 198, 148);
    // Tap zone: key enter.
    public static PixelRect Button_Enter { get; } = new(613, 1181, 198, 148);
    // Overlay placement of CardReader_Key_Pressed on key 1 (its pressed look).
    public static PixelRect CardReader_Key_1 { get; } = new(227, 740, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 2 (its pressed look).
    public static PixelRect CardReader_Key_2 { get; } = new(427, 740, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 3 (its pressed look).
    public static PixelRect CardReader_Key_3 { get; } = new(627, 740, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 4 (its pressed look).
    public static PixelRect CardReader_Key_4 { get; } = new(227, 890, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 5 (its pressed look).
    public static PixelRect CardReader_Key_5 { get; } = new(427, 890, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 6 (its pressed look).
    public static PixelRect CardReader_Key_6 { get; } = new(627, 890, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 7 (its pressed look).
    public static PixelRect CardReader_Key_7 { get; } = new(227, 1040, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 8 (its pressed look).
    public static PixelRect CardReader_Key_8 { get; } = new(427, 1040, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 9 (its pressed look).
    public static PixelRect CardReader_Key_9 { get; } = new(627, 1040, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key delete (its pressed look).
    public static PixelRect CardReader_Key_Delete { get; } = new(227, 1190, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key 0 (its pressed look).
    public static PixelRect CardReader_Key_0 { get; } = new(427, 1190, 170, 130);
    // Overlay placement of CardReader_Key_Pressed on key enter (its pressed look).
    public static PixelRect CardReader_Key_Enter { get; } = new(627, 1190, 170, 130);

    /// <summary>The digit keys' tap zones, indexed by their digit.</summary>
    public static IReadOnlyList<PixelRect> Digits { get; } = [Button_0, Button_1, Button_2, Button_3, Button_4, Button_5, Button_6, Button_7, Button_8, Button_9];

    /// <summary>The pressed looks of the digit keys, indexed by their digit.</summary>
    public static IReadOnlyList<PixelRect> DigitShades { get; } = [CardReader_Key_0, CardReader_Key_1, CardReader_Key_2, CardReader_Key_3, CardReader_Key_4, CardReader_Key_5, CardReader_Key_6, CardReader_Key_7, CardReader_Key_8, CardReader_Key_9];

    /// <summary>The digit displays, indexed from 0 (rightmost).</summary>
    public static IReadOnlyList<PixelRect> Displays { get; } = [CardReader_Display_0, CardReader_Display_1, CardReader_Display_2, CardReader_Display_3];
}
