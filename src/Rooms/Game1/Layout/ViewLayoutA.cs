using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>
/// Placements inside eight close-up views, in the pixels of each 1024 x 1820 view picture (origin top-left, y down).
/// Each dictionary is named after its view picture and keyed by the scene object or sprite that sits there:
/// tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points such as pivots.
/// Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </summary>
public static class ViewLayoutA
{
    /// <summary>Register view (the cash register): the twelve keys, the four digit displays (display 0 is the rightmost, so digits run in like on a calculator) and the message over the display window.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Register = new Dictionary<string, PixelRect>
    {
        // Tap zone and key picture Register_Key_7: digit key 7.
        ["Button_7"] = new(220, 524, 160, 160),
        // Tap zone and key picture Register_Key_8: digit key 8.
        ["Button_8"] = new(435, 524, 160, 160),
        // Tap zone and key picture Register_Key_9: digit key 9.
        ["Button_9"] = new(650, 524, 160, 160),
        // Tap zone and key picture Register_Key_4: digit key 4.
        ["Button_4"] = new(220, 688, 160, 160),
        // Tap zone and key picture Register_Key_5: digit key 5.
        ["Button_5"] = new(435, 688, 160, 160),
        // Tap zone and key picture Register_Key_6: digit key 6.
        ["Button_6"] = new(650, 688, 160, 160),
        // Tap zone and key picture Register_Key_1: digit key 1.
        ["Button_1"] = new(220, 852, 160, 160),
        // Tap zone and key picture Register_Key_2: digit key 2.
        ["Button_2"] = new(435, 852, 160, 160),
        // Tap zone and key picture Register_Key_3: digit key 3.
        ["Button_3"] = new(650, 852, 160, 160),
        // Tap zone and key picture Register_Key_Delete: the delete key (takes back the last digit).
        ["Button_Delete"] = new(220, 1016, 160, 160),
        // Tap zone and key picture Register_Key_0: digit key 0.
        ["Button_0"] = new(435, 1016, 160, 160),
        // Tap zone and key picture Register_Key_Enter: the enter key (checks the code).
        ["Button_Enter"] = new(650, 1016, 160, 160),
        // Digit display 0 (rightmost, the newest digit), where a Register_Digit_n picture sits.
        ["Register_Display_0"] = new(658, 244, 116, 176),
        // Digit display 1 (second from the right), where a Register_Digit_n picture sits.
        ["Register_Display_1"] = new(522, 244, 116, 176),
        // Digit display 2 (third from the right), where a Register_Digit_n picture sits.
        ["Register_Display_2"] = new(386, 244, 116, 176),
        // Digit display 3 (leftmost), where a Register_Digit_n picture sits.
        ["Register_Display_3"] = new(250, 244, 116, 176),
        // The message picture (Register_Message_Entry or _Error) over the whole display window.
        ["Register_Message"] = new(236, 226, 552, 212),
    };

    /// <summary>Piano view: white keys 0-9 (step = key number), the black keys that exist (10 + the white key on their left), the back and clear keys, and the four note places on the staff. Staff lines lie at y 700 (bottom) to 420 (top), 70 px apart; a step is 35 px: step 0 hangs below the bottom line, step 1 is the bottom line, step 9 the top line.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Piano = new Dictionary<string, PixelRect>
    {
        // White key 0 (step 0): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_0"] = new(34, 1004, 92, 300),
        // White key 1 (step 1): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_1"] = new(130, 1004, 92, 300),
        // White key 2 (step 2): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_2"] = new(226, 1004, 92, 300),
        // White key 3 (step 3): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_3"] = new(322, 1004, 92, 300),
        // White key 4 (step 4): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_4"] = new(418, 1004, 92, 300),
        // White key 5 (step 5): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_5"] = new(514, 1004, 92, 300),
        // White key 6 (step 6): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_6"] = new(610, 1004, 92, 300),
        // White key 7 (step 7): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_7"] = new(706, 1004, 92, 300),
        // White key 8 (step 8): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_8"] = new(802, 1004, 92, 300),
        // White key 9 (step 9): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
        ["Button_9"] = new(898, 1004, 92, 300),
        // Black key right of white key 0 (step 0 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_10"] = new(99, 1004, 64, 194),
        // Black key right of white key 1 (step 1 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_11"] = new(195, 1004, 64, 194),
        // Black key right of white key 2 (step 2 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_12"] = new(291, 1004, 64, 194),
        // Black key right of white key 4 (step 4 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_14"] = new(483, 1004, 64, 194),
        // Black key right of white key 5 (step 5 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_15"] = new(579, 1004, 64, 194),
        // Black key right of white key 7 (step 7 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_17"] = new(771, 1004, 64, 194),
        // Black key right of white key 8 (step 8 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
        ["Button_18"] = new(867, 1004, 64, 194),
        // The back key (takes back the last note): tap zone and the Piano_Button_Back picture.
        ["Button_Delete"] = new(31, 476, 136, 136),
        // The clear key (empties the staff): tap zone and the Piano_Button_Clear picture.
        ["Button_Reset"] = new(863, 476, 136, 136),
        // Note place 0 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
        ["Piano_Note_0"] = new(340, 605, 140, 260),
        // Note place 1 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
        ["Piano_Note_1"] = new(455, 605, 140, 260),
        // Note place 2 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
        ["Piano_Note_2"] = new(570, 605, 140, 260),
        // Note place 3 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
        ["Piano_Note_3"] = new(685, 605, 140, 260),
        // Height of step 0 (just below the bottom staff line): the origin of the notes' parent.
        ["Piano_Staff_Step0"] = new(204, 735, 0, 0),
        // The step marker: its height above Piano_Staff_Step0 is one step (35 px; step 1 is the bottom line, step 9 the top line).
        ["Piano_Staff_Step1"] = new(204, 700, 0, 0),
    };

    /// <summary>Clock view: both hands turn about Clock_Pivot; each hand picture is centred on it, drawn at twelve.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Clock = new Dictionary<string, PixelRect>
    {
        // The pivot of both hands (the clock's centre); the hands turn about it.
        ["Clock_Pivot"] = new(512, 660, 0, 0),
        // The hour hand picture at twelve; its middle is the pivot (turned by Button_0).
        ["Clock_Hand_Hour"] = new(480, 456, 64, 408),
        // The minute hand picture at twelve, over the hour hand; its middle is the pivot (turned by Button_1).
        ["Clock_Hand_Minute"] = new(484, 364, 56, 592),
        // The hour button: tap zone and the Clock_Button_Hour picture.
        ["Button_0"] = new(297, 1143, 176, 176),
        // The minute button: tap zone and the Clock_Button_Minute picture.
        ["Button_1"] = new(557, 1143, 176, 176),
    };

    /// <summary>SeedBox view: the three dials under the coffee cup, cake slice and toast, and the mouse on the lid.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> SeedBox = new Dictionary<string, PixelRect>
    {
        // Dial 0 (under the coffee cup): tap zone over the dial window.
        ["Button_0"] = new(142, 692, 220, 250),
        // Dial 1 (under the cake slice): tap zone over the dial window.
        ["Button_1"] = new(402, 692, 220, 250),
        // Dial 2 (under the toast): tap zone over the dial window.
        ["Button_2"] = new(662, 692, 220, 250),
        // Dial 0's drum: where the SeedBox_Digit_n picture sits (hidden while blank).
        ["SeedBox_Dial_0"] = new(177, 722, 150, 190),
        // Dial 1's drum: where the SeedBox_Digit_n picture sits (hidden while blank).
        ["SeedBox_Dial_1"] = new(437, 722, 150, 190),
        // Dial 2's drum: where the SeedBox_Digit_n picture sits (hidden while blank).
        ["SeedBox_Dial_2"] = new(697, 722, 150, 190),
        // The mouse (160 x 160) sitting on the lid's right edge; it covers only the lid.
        ["Mouse"] = new(716, 246, 160, 160),
    };

    /// <summary>Shelf view: the three niches (cat, frog, owl plaques from left to right) and the figurines shown once put in.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Shelf = new Dictionary<string, PixelRect>
    {
        // Niche 0 (cat plaque): tap zone for putting the cat figurine in; it lies under the Shelf_Figure_Cat picture once used.
        ["Use_Figure_Cat"] = new(82, 560, 260, 516),
        // The cat figurine standing in niche 0, shown once used.
        ["Shelf_Figure_Cat"] = new(102, 702, 220, 300),
        // Niche 1 (frog plaque): tap zone for putting the frog figurine in; it lies under the Shelf_Figure_Frog picture once used.
        ["Use_Figure_Frog"] = new(382, 560, 260, 516),
        // The frog figurine standing in niche 1, shown once used.
        ["Shelf_Figure_Frog"] = new(402, 702, 220, 300),
        // Niche 2 (owl plaque): tap zone for putting the owl figurine in; it lies under the Shelf_Figure_Owl picture once used.
        ["Use_Figure_Owl"] = new(682, 560, 260, 516),
        // The owl figurine standing in niche 2, shown once used.
        ["Shelf_Figure_Owl"] = new(702, 702, 220, 300),
    };

    /// <summary>Tank view: the fish end places read the tune on the staff painted on the back glass. Lines lie at y 1050 (bottom) to 714 (top), 84 px apart; a step is 42 px, mapped as on the piano (step 0 below the bottom line, step 1 the bottom line, step 9 the top line). Fish pictures face left; each body's middle is at its picture's middle height.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Tank = new Dictionary<string, PixelRect>
    {
        // Tap zone for feeding the fish: the whole tank.
        ["Use_FishFood"] = new(56, 486, 912, 854),
        // The rocks and the sunken cup, drawn over the fish so that they hide the fish's start places.
        ["Tank_Front"] = new(76, 1000, 872, 296),
        // Goldfish 0's end place: body centred on step 4 (a space).
        ["Tank_Fish_0"] = new(330, 869, 170, 110),
        // Goldfish 1's end place: body centred on step 2 (a space).
        ["Tank_Fish_1"] = new(465, 953, 170, 110),
        // Goldfish 2's end place: body centred on step 5 sharp (the fish with the "#") (a line).
        ["Tank_Fish_2"] = new(600, 827, 170, 110),
        // Goldfish 3's end place: body centred on step 7 (a line).
        ["Tank_Fish_3"] = new(735, 743, 170, 110),
        // Goldfish 0's start place, hidden behind Tank_Front (the rocks).
        ["Tank_Fish_0_Start"] = new(108, 1150, 170, 110),
        // Goldfish 1's start place, hidden behind Tank_Front (the rocks).
        ["Tank_Fish_1_Start"] = new(196, 1168, 170, 110),
        // Goldfish 2's start place, hidden behind Tank_Front (the cup).
        ["Tank_Fish_2_Start"] = new(700, 1150, 170, 110),
        // Goldfish 3's start place, hidden behind Tank_Front (the cup).
        ["Tank_Fish_3_Start"] = new(770, 1170, 170, 110),
        // Fish food floating on the water, shown once the food is used.
        ["Tank_Food"] = new(362, 556, 300, 60),
        // Height of step 0 (just below the bottom line); each step is 42 px higher, step 9 is the top line.
        ["Tank_Staff_Step0"] = new(132, 1092, 0, 0),
    };

    /// <summary>Menu view (the chalk menu board): a clue to read; nothing in it is tapped.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Menu = new Dictionary<string, PixelRect>
    {
    };

    /// <summary>Butterfly view: the framed pair; each butterfly's head, wings and scale marks, the roots the wings beat about, and the tap zone for the whole frame.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Butterfly = new Dictionary<string, PixelRect>
    {
        // Tap zone over the whole framed picture: each tap shows the next pattern.
        ["Coffee_Reading"] = new(104, 348, 816, 914),
        // The left butterfly's centre: the parent that the flight moves.
        ["Monshiro_L"] = new(310, 740, 0, 0),
        // The left butterfly's body and head (Butterfly_Head), over its wings.
        ["Monshiro_L_Head"] = new(260, 575, 100, 330),
        // The left butterfly's left wing: Butterfly_Wing mirrored (flipped in x).
        ["Monshiro_L_Hane_L"] = new(119, 610, 187, 286),
        // The left butterfly's right wing: Butterfly_Wing as drawn.
        ["Monshiro_L_Hane_R"] = new(314, 610, 187, 286),
        // Root of the left butterfly's left wing (the wing beat turns or narrows the wing about it).
        ["Monshiro_L_Hane_L_Pivot"] = new(306, 740, 0, 0),
        // Root of the left butterfly's right wing.
        ["Monshiro_L_Hane_R_Pivot"] = new(314, 740, 0, 0),
        // Scale marks on the left butterfly's left fore wing (child of that wing).
        ["Monshiro_L_Rinpun_1"] = new(152, 661, 120, 44),
        // Scale marks on the left butterfly's right fore wing (child of that wing).
        ["Monshiro_L_Rinpun_2"] = new(348, 661, 120, 44),
        // Scale marks repeated on the left field of the brass plate, under the left butterfly (not its child: it stays put while the butterfly flies).
        ["Monshiro_L_Rinpun_3"] = new(342, 1143, 120, 44),
        // The right butterfly's centre: the parent that the flight moves.
        ["Monshiro_R"] = new(714, 740, 0, 0),
        // The right butterfly's body and head (Butterfly_Head), over its wings.
        ["Monshiro_R_Head"] = new(664, 575, 100, 330),
        // The right butterfly's left wing: Butterfly_Wing mirrored (flipped in x).
        ["Monshiro_R_Hane_L"] = new(523, 610, 187, 286),
        // The right butterfly's right wing: Butterfly_Wing as drawn.
        ["Monshiro_R_Hane_R"] = new(718, 610, 187, 286),
        // Root of the right butterfly's left wing (the wing beat turns or narrows the wing about it).
        ["Monshiro_R_Hane_L_Pivot"] = new(710, 740, 0, 0),
        // Root of the right butterfly's right wing.
        ["Monshiro_R_Hane_R_Pivot"] = new(718, 740, 0, 0),
        // Scale marks on the right butterfly's left fore wing (child of that wing).
        ["Monshiro_R_Rinpun_1"] = new(556, 661, 120, 44),
        // Scale marks on the right butterfly's right fore wing (child of that wing).
        ["Monshiro_R_Rinpun_2"] = new(752, 661, 120, 44),
        // Scale marks repeated on the right field of the brass plate, under the right butterfly (not its child: it stays put while the butterfly flies).
        ["Monshiro_R_Rinpun_3"] = new(562, 1143, 120, 44),
    };
}
