using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Wall 3: the front door with its sign, the card reader, the wall clock and the seed box on its stool.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 wall picture (origin top-left, y down): tap zones of the zoom objects,
/// placements of the overlay pictures (each rect has exactly its picture's pixel size), of the items lying on the wall
/// and of the mascots, each named after the scene object or picture it places. Where two rects overlap, the one drawn
/// on top takes the tap, as each comment says.
/// </remarks>
public static class WallDoorLayout
{
    // Tap zone: the wall clock above the door with its setting panel, widened to the left over the face when it is swung open (Get_Figure_Owl on top takes the tap).
    public static PixelRect Obj_Clock { get; } = new(290, 136, 372, 408);
    // Overlay placement: open look of Obj_Clock, the face swung open showing the code card inside.
    public static PixelRect Wall_Door_ClockOpen { get; } = new(286, 142, 376, 304);
    // Item placement: the owl figurine on the right of the ledge inside the opened clock; lies over Obj_Clock and takes the tap, clear of Obj_Clock's centre (the face stays open, so that centre must stay tappable).
    public static PixelRect Get_Figure_Owl { get; } = new(500, 274, 120, 120);
    // Overlay placement: the wall clock's hour hand at twelve, centred on the clock's centre (512, 292); it follows the view's hour hand, under the open look.
    public static PixelRect Wall_Door_ClockHand_Hour { get; } = new(502, 240, 20, 104);
    // Overlay placement: the wall clock's minute hand at twelve with the centre cap, centred on the clock's centre; it follows the view's minute hand.
    public static PixelRect Wall_Door_ClockHand_Minute { get; } = new(499, 220, 26, 144);
    // Tap zone: the front door with the sign on its glass.
    public static PixelRect Door { get; } = new(350, 560, 324, 884);
    // Overlay placement: the door standing open on bright daylight, with the light spilling onto the floor; lies over Door, which still takes the tap.
    public static PixelRect Open_Door { get; } = new(322, 588, 380, 960);
    // Tap zone: the card reader on the wall right of the door.
    public static PixelRect Obj_CardReader { get; } = new(700, 826, 124, 196);
    // Tap zone: the seed box on its stool, up to the raised lid when open (Mouse and Get_Seeds on top take the tap).
    public static PixelRect Obj_SeedBox { get; } = new(130, 996, 204, 304);
    // Mascot placement: the mouse sitting on the lid's edge; covers only the top of Obj_SeedBox, whose front stays tappable (it has left before Get_Seeds shows).
    public static PixelRect Mouse { get; } = new(172, 954, 160, 160);
    // Overlay placement: open look of Obj_SeedBox, the lid swung up behind the box.
    public static PixelRect Wall_Door_SeedBoxOpen { get; } = new(132, 992, 198, 168);
    // Overlay placements: the seed box's three digit drums on the wall, each showing the digit its drum in the view shows (blank until first turned).
    public static PixelRect Wall_Door_SeedBoxDial_0 { get; } = new(196, 1163, 16, 20);
    public static PixelRect Wall_Door_SeedBoxDial_1 { get; } = new(223, 1163, 16, 20);
    public static PixelRect Wall_Door_SeedBoxDial_2 { get; } = new(250, 1163, 16, 20);
    // Item placement: the bag of bird seed standing in the open box; lies over Obj_SeedBox and takes the tap.
    public static PixelRect Get_Seeds { get; } = new(166, 1016, 130, 130);

    /// <summary>The seed box's drums on the wall, left to right.</summary>
    public static IReadOnlyList<PixelRect> SeedBoxDials { get; } = [Wall_Door_SeedBoxDial_0, Wall_Door_SeedBoxDial_1, Wall_Door_SeedBoxDial_2];
}
