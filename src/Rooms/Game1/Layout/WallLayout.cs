using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>
/// Where things sit on the four walls of the café, in the pixels of each 1024 × 1820 wall picture
/// (origin top-left, y down): tap zones of the zoom objects, placements of the overlay pictures (each rect has
/// exactly its picture's pixel size), of the items lying on a wall and of the mascots. Where two rects overlap,
/// the one drawn on top takes the tap, as each comment says.
/// </summary>
public static class WallLayout
{
    /// <summary>Wall 0: the counter with the register, the cat, the menu board and the butterfly frame.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Wall_Counter = new Dictionary<string, PixelRect>
    {
        // Tap zone: the chalk menu board on the upper left.
        ["Obj_Menu"] = new PixelRect(130, 180, 420, 480),
        // Tap zone: the framed pair of butterflies on the upper right.
        ["Obj_Butterfly"] = new PixelRect(590, 204, 300, 344),
        // Tap zone: the cash register on the counter, reaching down over its drawer when open (Get_Magnifier on top takes the tap).
        ["Obj_Register"] = new PixelRect(150, 730, 330, 400),
        // Overlay placement: open look of Obj_Register, the drawer pulled out.
        ["Wall_Counter_RegisterOpen"] = new PixelRect(150, 920, 330, 224),
        // Item placement: the magnifier lying in the open drawer; lies over Obj_Register and takes the tap.
        ["Get_Magnifier"] = new PixelRect(244, 942, 140, 140),
        // Mascot placement: the cat sitting on the cushion on the counter (rests on the rect's bottom).
        ["Cat"] = new PixelRect(565, 690, 300, 300),
        // Mascot placement: the sleeping cat, in the same place as Cat.
        ["Cat_Sleep"] = new PixelRect(565, 690, 300, 300),
    };

    /// <summary>Wall 1: the window with its rolling shutter, the tripod camera and the goldfish tank on its cabinet.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Wall_Window = new Dictionary<string, PixelRect>
    {
        // Tap zone: the window with its shutter box, sill and crank box.
        ["Obj_Window"] = new PixelRect(190, 180, 700, 684),
        // Overlay placement: the glass with the shutter rolled up and the garden outside; lies over Obj_Window, which still takes the tap.
        ["Open_ShelfShutter"] = new PixelRect(222, 262, 580, 586),
        // Tap zone: the camera on its tripod on the left.
        ["Obj_Tripod"] = new PixelRect(120, 900, 270, 560),
        // Tap zone: the goldfish tank standing on the low cabinet.
        ["Obj_Tank"] = new PixelRect(476, 866, 412, 268),
        // Tap zone: the low cabinet under the tank with the colour panel on its door (below Obj_Tank, no overlap).
        ["ColorPanel"] = new PixelRect(476, 1140, 412, 320),
    };

    /// <summary>Wall 2: the piano and its bench, the side table with the balance, and the bookshelf with its cupboard.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Wall_Piano = new Dictionary<string, PixelRect>
    {
        // Tap zone: the upright piano above the bench, including the raised lid when open (Get_Weight on top takes the tap).
        ["Obj_Piano"] = new PixelRect(118, 840, 338, 404),
        // Overlay placement: open look of Obj_Piano, the lid raised and the front panel off.
        ["Wall_Piano_PianoOpen"] = new PixelRect(76, 840, 400, 280),
        // Item placement: the brass weight inside the opened piano; lies over Obj_Piano and takes the tap.
        ["Get_Weight"] = new PixelRect(211, 966, 130, 130),
        // Item placement: the cat figurine sitting on the bench's cushion, high enough to stay clear of the bar at every
        // window shape; lies over the lower edge of Obj_Piano and takes the tap.
        ["Get_Figure_Cat"] = new PixelRect(214, 1114, 130, 130),
        // Tap zone: the balance and the side table it stands on.
        ["Tenbin"] = new PixelRect(460, 976, 158, 480),
        // Tap zone: the bookshelf with its three niches and the cupboard below.
        ["Obj_Shelf"] = new PixelRect(620, 580, 290, 872),
        // Overlay placement: open look of Obj_Shelf, the two cupboard doors swung open; lies over Obj_Shelf, which takes the tap.
        ["Wall_Piano_CupboardOpen"] = new PixelRect(590, 950, 370, 492),
        // Overlay placement: the cat figurine standing in the left niche once used; lies over Obj_Shelf, which takes the tap.
        ["Wall_Figure_Cat"] = new PixelRect(639, 834, 76, 96),
        // Overlay placement: the frog figurine standing in the middle niche once used; lies over Obj_Shelf, which takes the tap.
        ["Wall_Figure_Frog"] = new PixelRect(728, 834, 76, 96),
        // Overlay placement: the owl figurine standing in the right niche once used; lies over Obj_Shelf, which takes the tap.
        ["Wall_Figure_Owl"] = new PixelRect(817, 834, 76, 96),
    };

    /// <summary>Wall 3: the front door with its sign, the card reader, the wall clock and the seed box on its stool.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Wall_Door = new Dictionary<string, PixelRect>
    {
        // Tap zone: the wall clock above the door with its setting panel, widened to the left over the face when it is swung open (Get_Figure_Owl on top takes the tap).
        ["Obj_Clock"] = new PixelRect(290, 136, 372, 408),
        // Overlay placement: open look of Obj_Clock, the face swung open showing the code card inside.
        ["Wall_Door_ClockOpen"] = new PixelRect(286, 142, 376, 304),
        // Item placement: the owl figurine on the ledge inside the opened clock; lies over Obj_Clock and takes the tap.
        ["Get_Figure_Owl"] = new PixelRect(452, 274, 120, 120),
        // Tap zone: the front door with the sign on its glass.
        ["Door"] = new PixelRect(350, 560, 324, 884),
        // Overlay placement: the door standing open on bright daylight, with the light spilling onto the floor; lies over Door, which still takes the tap.
        ["Open_Door"] = new PixelRect(322, 588, 380, 960),
        // Tap zone: the card reader on the wall right of the door.
        ["Obj_CardReader"] = new PixelRect(700, 826, 124, 196),
        // Tap zone: the seed box on its stool, up to the raised lid when open (Mouse and Get_Seeds on top take the tap).
        ["Obj_SeedBox"] = new PixelRect(130, 996, 204, 304),
        // Mascot placement: the mouse sitting on the lid's edge; covers only the top of Obj_SeedBox, whose front stays tappable (it has left before Get_Seeds shows).
        ["Mouse"] = new PixelRect(172, 954, 160, 160),
        // Overlay placement: open look of Obj_SeedBox, the lid swung up behind the box.
        ["Wall_Door_SeedBoxOpen"] = new PixelRect(132, 992, 198, 168),
        // Item placement: the bag of bird seed standing in the open box; lies over Obj_SeedBox and takes the tap.
        ["Get_Seeds"] = new PixelRect(166, 1016, 130, 130),
    };
}
