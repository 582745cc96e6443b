using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Piano view: white keys 0-9 (step = key number), the black keys that exist (10 + the white key on their left), the back and clear keys, and the four note places on the staff. Staff lines lie at y 700 (bottom) to 420 (top), 70 px apart; a step is 35 px: step 0 hangs below the bottom line, step 1 is the bottom line, step 9 the top line.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class PianoLayout
{
    // White key 0 (step 0): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_0 { get; } = new(34, 1004, 92, 300);
    // White key 1 (step 1): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_1 { get; } = new(130, 1004, 92, 300);
    // White key 2 (step 2): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_2 { get; } = new(226, 1004, 92, 300);
    // White key 3 (step 3): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_3 { get; } = new(322, 1004, 92, 300);
    // White key 4 (step 4): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_4 { get; } = new(418, 1004, 92, 300);
    // White key 5 (step 5): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_5 { get; } = new(514, 1004, 92, 300);
    // White key 6 (step 6): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_6 { get; } = new(610, 1004, 92, 300);
    // White key 7 (step 7): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_7 { get; } = new(706, 1004, 92, 300);
    // White key 8 (step 8): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_8 { get; } = new(802, 1004, 92, 300);
    // White key 9 (step 9): tap zone and the Piano_Key_White picture; the black keys beside it cover its upper part and take the tap there.
    public static PixelRect Button_9 { get; } = new(898, 1004, 92, 300);
    // Black key right of white key 0 (step 0 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_10 { get; } = new(99, 1004, 64, 194);
    // Black key right of white key 1 (step 1 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_11 { get; } = new(195, 1004, 64, 194);
    // Black key right of white key 2 (step 2 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_12 { get; } = new(291, 1004, 64, 194);
    // Black key right of white key 4 (step 4 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_14 { get; } = new(483, 1004, 64, 194);
    // Black key right of white key 5 (step 5 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_15 { get; } = new(579, 1004, 64, 194);
    // Black key right of white key 7 (step 7 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_17 { get; } = new(771, 1004, 64, 194);
    // Black key right of white key 8 (step 8 sharp): tap zone and the Piano_Key_Black picture; lies over the white keys.
    public static PixelRect Button_18 { get; } = new(867, 1004, 64, 194);
    // The back key (takes back the last note): tap zone and the Piano_Button_Back picture.
    public static PixelRect Button_Delete { get; } = new(31, 476, 136, 136);
    // The clear key (empties the staff): tap zone and the Piano_Button_Clear picture.
    public static PixelRect Button_Reset { get; } = new(863, 476, 136, 136);
    // Note place 0 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
    public static PixelRect Piano_Note_0 { get; } = new(340, 605, 140, 260);
    // Note place 1 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
    public static PixelRect Piano_Note_1 { get; } = new(460, 605, 140, 260);
    // Note place 2 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
    public static PixelRect Piano_Note_2 { get; } = new(580, 605, 140, 260);
    // Note place 3 on the staff, drawn at step 0 (Piano_Note or Piano_Note_Sharp); the note head is the picture's middle height.
    public static PixelRect Piano_Note_3 { get; } = new(700, 605, 140, 260);
    // Height of step 0 (just below the bottom staff line): the origin of the notes' parent.
    public static PixelRect Piano_Staff_Step0 { get; } = new(204, 735, 0, 0);
    // The step marker: its height above Piano_Staff_Step0 is one step (35 px; step 1 is the bottom line, step 9 the top line).
    public static PixelRect Piano_Staff_Step1 { get; } = new(204, 700, 0, 0);

    /// <summary>The note places on the staff, indexed by place.</summary>
    public static IReadOnlyList<PixelRect> Notes { get; } = [Piano_Note_0, Piano_Note_1, Piano_Note_2, Piano_Note_3];

    /// <summary>The white and black keys by key number (white 0-9, black 10 + the white key on their left).</summary>
    public static IReadOnlyDictionary<int, PixelRect> Keys { get; } = new Dictionary<int, PixelRect>
    {
        [0] = Button_0,
        [1] = Button_1,
        [2] = Button_2,
        [3] = Button_3,
        [4] = Button_4,
        [5] = Button_5,
        [6] = Button_6,
        [7] = Button_7,
        [8] = Button_8,
        [9] = Button_9,
        [10] = Button_10,
        [11] = Button_11,
        [12] = Button_12,
        [14] = Button_14,
        [15] = Button_15,
        [17] = Button_17,
        [18] = Button_18,
    };
}
