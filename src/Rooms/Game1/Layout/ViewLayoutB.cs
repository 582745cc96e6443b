using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>
/// Placements in the close-up views of set B (window, garden, tripod, card reader, colour panel, balance, door,
/// cupboard): tap zones, overlay pictures and item places, in the pixels of each 1024 x 1820 view picture
/// (origin top-left, y down). An overlay's rect has exactly its picture's pixel size.
/// </summary>
public static class ViewLayoutB
{
    /// <summary>Degrees the balance beam turns about its centre when a pan goes down (<see cref="Tenbin"/>).</summary>
    public const float TenbinTiltDegrees = 10;

    /// <summary>The window close-up: rolling shutter (overlay), crank box on the right, the garden behind the glass.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Window = new Dictionary<string, PixelRect>
    {
        // Tap zone: the garden behind the glass; zooms into Garden. Covered by Window_Shutter while the shutter is down.
        ["BirdBath"] = new(84, 290, 702, 1040),
        // Tap zone: the crank box beside the window (the crank is used here).
        ["Use_Crank"] = new(832, 720, 180, 280),
        // Overlay placement of Window_Shutter, down: it covers the glass and takes the tap there.
        ["Window_Shutter"] = new(84, 290, 702, 1040),
        // Overlay placement of Window_Shutter at the end of the "ShelfShutter" animation: moved up by its height, out of the glass.
        ["Window_Shutter_Up"] = new(84, -750, 702, 1040),
        // Sprite-mask area for the rolling shutter: only the part inside the glass opening is drawn, so it vanishes into the box above.
        ["Window_ShutterMask"] = new(84, 290, 702, 1040),
        // Overlay placement of Window_Crank (the crank in its socket, shown once used); its centre is the socket axis, turn it about the centre during "ShelfShutter".
        ["Window_Crank"] = new(802, 740, 220, 220),
    };

    /// <summary>The garden seen through the window: the bird on the fence post, the empty bird bath, the frog at its foot.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Garden = new Dictionary<string, PixelRect>
    {
        // Mascot placement: the bird on the fence post (200 x 200, feet on the post cap).
        ["Bird"] = new(130, 612, 200, 200),
        // Item placement: the frog figurine at the foot of the bird bath.
        ["Get_Figure_Frog"] = new(356, 1244, 160, 160),
    };

    /// <summary>The garden after the seeds: four birds with coloured leg rings on the bird bath's rim.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Garden_After = new Dictionary<string, PixelRect>
    {
        // Mascot placement: the bird on the fence post (200 x 200, feet on the post cap).
        ["Bird"] = new(130, 612, 200, 200),
        // Item placement: the frog figurine at the foot of the bird bath.
        ["Get_Figure_Frog"] = new(356, 1244, 160, 160),
    };

    /// <summary>The back of the tripod camera: the viewfinder screen and the shutter button on top.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Tripod = new Dictionary<string, PixelRect>
    {
        // Tap zone: the shutter button on top of the camera (TriPod.Shutter).
        ["Tripod_Shutter"] = new(152, 218, 220, 200),
        // Overlay placement of the viewfinder picture (Tripod_View_Empty before "BirdBath", Tripod_View_Birds after); the flash tints it.
        ["Tripod_Screen"] = new(152, 520, 720, 540),
    };

    /// <summary>The card reader beside the door: card slot, lamp, four digit displays and the keypad.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> CardReader = new Dictionary<string, PixelRect>
    {
        // Tap zone: the card slot with the card standing in it (PasscodeReader.CardReader: insert the card, later take the new one).
        ["CardReader_Slot"] = new(192, 86, 480, 340),
        // Overlay placement of CardReader_Lamp (tinted with the lamp colours).
        ["CardReader_Lamp"] = new(722, 146, 88, 88),
        // Overlay placement of CardReader_Card, the inserted card, at rest in the slot (its lower part behind CardReader_SlotFront).
        ["CardReader_Card"] = new(262, 186, 340, 214),
        // The same card lifted out of the slot: start pose of "Start_Next", end pose of "ItemGet".
        ["CardReader_Card_Raised"] = new(262, 136, 340, 214),
        // Overlay placement of CardReader_CardBackground, the card body under CardReader_Card (tinted; move it with the card).
        ["CardReader_CardBackground"] = new(262, 186, 340, 214),
        // Overlay placement of CardReader_SlotFront, drawn over the card so that the card sinks into the slot.
        ["CardReader_SlotFront"] = new(198, 328, 468, 88),
        // Overlay placement of digit display 0 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
        ["CardReader_Display_0"] = new(660, 505, 112, 150),
        // Overlay placement of digit display 1 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
        ["CardReader_Display_1"] = new(524, 505, 112, 150),
        // Overlay placement of digit display 2 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
        ["CardReader_Display_2"] = new(388, 505, 112, 150),
        // Overlay placement of digit display 3 (a CardReader_Digit_n picture); display 0 is the rightmost and shows the newest digit.
        ["CardReader_Display_3"] = new(252, 505, 112, 150),
        // Overlay placement of the message picture (CardReader_Message_Entry or CardReader_Message_Error) over the digit displays.
        ["CardReader_Message"] = new(232, 490, 560, 180),
        // Tap zone: key 1.
        ["Button_1"] = new(213, 731, 198, 148),
        // Tap zone: key 2.
        ["Button_2"] = new(413, 731, 198, 148),
        // Tap zone: key 3.
        ["Button_3"] = new(613, 731, 198, 148),
        // Tap zone: key 4.
        ["Button_4"] = new(213, 881, 198, 148),
        // Tap zone: key 5.
        ["Button_5"] = new(413, 881, 198, 148),
        // Tap zone: key 6.
        ["Button_6"] = new(613, 881, 198, 148),
        // Tap zone: key 7.
        ["Button_7"] = new(213, 1031, 198, 148),
        // Tap zone: key 8.
        ["Button_8"] = new(413, 1031, 198, 148),
        // Tap zone: key 9.
        ["Button_9"] = new(613, 1031, 198, 148),
        // Tap zone: key delete.
        ["Button_Delete"] = new(213, 1181, 198, 148),
        // Tap zone: key 0.
        ["Button_0"] = new(413, 1181, 198, 148),
        // Tap zone: key enter.
        ["Button_Enter"] = new(613, 1181, 198, 148),
        // Overlay placement of CardReader_Key_Pressed on key 1 (its pressed look).
        ["CardReader_Key_1"] = new(227, 740, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 2 (its pressed look).
        ["CardReader_Key_2"] = new(427, 740, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 3 (its pressed look).
        ["CardReader_Key_3"] = new(627, 740, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 4 (its pressed look).
        ["CardReader_Key_4"] = new(227, 890, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 5 (its pressed look).
        ["CardReader_Key_5"] = new(427, 890, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 6 (its pressed look).
        ["CardReader_Key_6"] = new(627, 890, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 7 (its pressed look).
        ["CardReader_Key_7"] = new(227, 1040, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 8 (its pressed look).
        ["CardReader_Key_8"] = new(427, 1040, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 9 (its pressed look).
        ["CardReader_Key_9"] = new(627, 1040, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key delete (its pressed look).
        ["CardReader_Key_Delete"] = new(227, 1190, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key 0 (its pressed look).
        ["CardReader_Key_0"] = new(427, 1190, 170, 130),
        // Overlay placement of CardReader_Key_Pressed on key enter (its pressed look).
        ["CardReader_Key_Enter"] = new(627, 1190, 170, 130),
    };

    /// <summary>The colour panel on the tank cabinet's door: six points under the butterfly marks and four round buttons.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> ColorPanel = new Dictionary<string, PixelRect>
    {
        // Tap zone: the red button (ButtonSelectGimmick.Button(0)).
        ["Button_0"] = new(152, 1100, 160, 160),
        // Tap zone: the blue button (ButtonSelectGimmick.Button(1)).
        ["Button_1"] = new(312, 1100, 160, 160),
        // Tap zone: the yellow button (ButtonSelectGimmick.Button(2)).
        ["Button_2"] = new(472, 1100, 160, 160),
        // Tap zone: the green button (ButtonSelectGimmick.Button(3)).
        ["Button_3"] = new(632, 1100, 160, 160),
        // Overlay placement of ColorPanel_Button for the red button, tinted red (its resting colour is what the points take).
        ["ColorPanel_Button_0"] = new(172, 1120, 120, 120),
        // Overlay placement of ColorPanel_Button for the blue button, tinted blue (its resting colour is what the points take).
        ["ColorPanel_Button_1"] = new(332, 1120, 120, 120),
        // Overlay placement of ColorPanel_Button for the yellow button, tinted yellow (its resting colour is what the points take).
        ["ColorPanel_Button_2"] = new(492, 1120, 120, 120),
        // Overlay placement of ColorPanel_Button for the green button, tinted green (its resting colour is what the points take).
        ["ColorPanel_Button_3"] = new(652, 1120, 120, 120),
        // Overlay placement of ColorPanel_Point, point 0: left butterfly row, column of 1 dot.
        ["ColorPanel_Point_0"] = new(388, 766, 88, 88),
        // Overlay placement of ColorPanel_Point, point 1: left butterfly row, column of 2 dots.
        ["ColorPanel_Point_1"] = new(528, 766, 88, 88),
        // Overlay placement of ColorPanel_Point, point 2: left butterfly row, column of 3 dots.
        ["ColorPanel_Point_2"] = new(668, 766, 88, 88),
        // Overlay placement of ColorPanel_Point, point 3: right butterfly row, column of 1 dot.
        ["ColorPanel_Point_3"] = new(388, 906, 88, 88),
        // Overlay placement of ColorPanel_Point, point 4: right butterfly row, column of 2 dots.
        ["ColorPanel_Point_4"] = new(528, 906, 88, 88),
        // Overlay placement of ColorPanel_Point, point 5: right butterfly row, column of 3 dots.
        ["ColorPanel_Point_5"] = new(668, 906, 88, 88),
    };

    /// <summary>The cabinet with its drawer slid open and the panel solved.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> ColorPanel_After = new Dictionary<string, PixelRect>
    {
        // Item placement: the fish food lying in the opened drawer.
        ["Get_FishFood"] = new(412, 286, 200, 200),
    };

    /// <summary>The balance on its box on the side table (beam, pans and weight are overlays).</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Tenbin = new Dictionary<string, PixelRect>
    {
        // Tap zone: the left pan over its whole swing, weight included (Tenbin.AnimationPlay("L")).
        ["Tenbin_Tap_L"] = new(40, 420, 360, 600),
        // Tap zone: the right pan over its whole swing, weight included (Tenbin.AnimationPlay("R")).
        ["Tenbin_Tap_R"] = new(624, 420, 360, 600),
        // Overlay placement of Tenbin_Beam, level ("Tenbin_Def"); it turns about its centre, 10 degrees, left end down in "Tenbin_L", right end down in "Tenbin_R".
        ["Tenbin_Beam"] = new(172, 440, 680, 100),
        // Overlay placement of Tenbin_Pan, left pan, beam level.
        ["Tenbin_Pan_L"] = new(58, 480, 320, 440),
        // Overlay placement of Tenbin_Pan, right pan, beam level.
        ["Tenbin_Pan_R"] = new(646, 480, 320, 440),
        // Left pan at the end of "Tenbin_L" (beam tipped left).
        ["Tenbin_Pan_L_Down"] = new(62.47f, 531.05f, 320, 440),
        // Right pan at the end of "Tenbin_L" (beam tipped left).
        ["Tenbin_Pan_R_Up"] = new(641.53f, 428.95f, 320, 440),
        // Left pan at the end of "Tenbin_R" (beam tipped right).
        ["Tenbin_Pan_L_Up"] = new(62.47f, 428.95f, 320, 440),
        // Right pan at the end of "Tenbin_R" (beam tipped right).
        ["Tenbin_Pan_R_Down"] = new(641.53f, 531.05f, 320, 440),
        // Overlay placement of Tenbin_Weight on the left pan (weight_L), beam level; it moves with the pan.
        ["Tenbin_Weight_L"] = new(158, 754, 120, 130),
        // The weight on the left pan at the end of "Tenbin_L".
        ["Tenbin_Weight_L_Down"] = new(162.47f, 805.05f, 120, 130),
        // Overlay placement of Tenbin_Weight on the right pan (weight_R), beam level; it moves with the pan.
        ["Tenbin_Weight_R"] = new(746, 754, 120, 130),
        // The weight on the right pan at the end of "Tenbin_R" (Tenbin_After shows this pose).
        ["Tenbin_Weight_R_Down"] = new(741.53f, 805.05f, 120, 130),
    };

    /// <summary>The balance tipped right with the weight on the right pan; the right drawer of the box slid out.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Tenbin_After = new Dictionary<string, PixelRect>
    {
        // Item placement: the crank handle in the drawer slid out under the right pan.
        ["Get_Crank"] = new(558, 1140, 180, 180),
    };

    /// <summary>The front door close-up: the OPEN 10:30 sign on the glass and the card slot in the handle plate.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Door = new Dictionary<string, PixelRect>
    {
        // Tap zone: the handle plate with its card slot and lever (the new card is used here); the whole plate takes the
        // tap, so that its middle stays clear of the bar at every window shape.
        ["Use_CardKey_Passcode"] = new(596, 1100, 240, 390),
        // Overlay placement of Door_Card: the new card in the slot with the lamp turned green (the slot's used look).
        ["Door_Card"] = new(712, 1270, 148, 190),
    };

    /// <summary>The front door standing open onto the sunny garden path.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Door_After = new Dictionary<string, PixelRect>
    {
        // Tap zone: the open doorway into the daylight (the exit that runs the ending).
        ["Door_Exit"] = new(204, 184, 616, 1376),
    };

    /// <summary>Inside the cupboard: the coffee machine with the cup stack on the left and the lid stack on the right.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Cupboard = new Dictionary<string, PixelRect>
    {
        // Tap zone: the stack of paper cups (CoffeeMaker.SetTheCup).
        ["Cupboard_CupHolder"] = new(80, 1000, 232, 380),
        // Tap zone: the red switch on the machine (CoffeeMaker.CoffeeIn).
        ["Cupboard_Switch"] = new(580, 632, 140, 140),
        // Tap zone: the stack of lids (CoffeeMaker.SetTheCap).
        ["Cupboard_CapHolder"] = new(756, 1150, 208, 230),
        // Tap zone: the finished cup under the spout, on the Cap object (CoffeeMaker.ItemGet); active only while the cap is shown.
        ["Cupboard_TakeCup"] = new(440, 1070, 200, 260),
        // Overlay placement of Cupboard_HolderCup: the cup stack with one cup taken (shown from the first tap on).
        ["Cupboard_HolderCup"] = new(100, 1030, 192, 310),
        // Overlay placement of Cupboard_HolderCap: the lid stack with one lid taken.
        ["Cupboard_HolderCap"] = new(774, 1170, 172, 170),
        // Overlay placement of Cupboard_Cup: the paper cup standing under the spout.
        ["Cupboard_Cup"] = new(465, 1124, 150, 182),
        // Overlay placement of Cupboard_Cap: the lid on the cup (the Cap object, which carries the finished-cup tap zone).
        ["Cupboard_Cap"] = new(458, 1094, 164, 50),
        // Overlay placement of Cupboard_Coffee: the coffee pouring from the spout into the cup.
        ["Cupboard_Coffee"] = new(520, 926, 40, 204),
    };
}
