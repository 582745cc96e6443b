using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Wall 2: the piano and its bench, the side table with the balance, and the bookshelf with its cupboard.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 wall picture (origin top-left, y down): tap zones of the zoom objects,
/// placements of the overlay pictures (each rect has exactly its picture's pixel size), of the items lying on the wall
/// and of the mascots, each named after the scene object or picture it places. Where two rects overlap, the one drawn
/// on top takes the tap, as each comment says.
/// </remarks>
public static class WallPianoLayout
{
    // Tap zone: the upright piano above the bench, including the raised lid when open (Get_Weight on top takes the tap).
    public static PixelRect Obj_Piano { get; } = new(118, 840, 338, 404);
    // Overlay placement: open look of Obj_Piano, the lid raised and the front panel off.
    public static PixelRect Wall_Piano_PianoOpen { get; } = new(76, 840, 400, 280);
    // Item placement: the brass weight inside the opened piano; lies over Obj_Piano and takes the tap.
    public static PixelRect Get_Weight { get; } = new(211, 966, 130, 130);
    // Item placement: the cat figurine sitting on the bench's cushion, high enough to stay clear of the bar at every
    // window shape; lies over the lower edge of Obj_Piano and takes the tap.
    public static PixelRect Get_Figure_Cat { get; } = new(214, 1114, 130, 130);
    // Tap zone: the balance and the side table it stands on.
    public static PixelRect Tenbin { get; } = new(460, 976, 158, 480);
    // Overlay placement of Wall_Tenbin_Level, Wall_Tenbin_L and Wall_Tenbin_R: the balance's beam and pans (and, solved,
    // the right drawer out) over the column and box painted in the wall; under Tenbin, which takes the tap.
    public static PixelRect Wall_Tenbin { get; } = new(436, 966, 200, 234);
    // Tap zone: the bookshelf with its three niches and the cupboard below.
    public static PixelRect Obj_Shelf { get; } = new(620, 580, 290, 872);
    // Overlay placement: open look of Obj_Shelf, the two cupboard doors swung open; lies over Obj_Shelf, which takes the tap.
    public static PixelRect Wall_Piano_CupboardOpen { get; } = new(590, 950, 370, 492);
    // Overlay placement: the cat figurine standing in the left niche once used; lies over Obj_Shelf, which takes the tap.
    public static PixelRect Wall_Figure_Cat { get; } = new(639, 834, 76, 96);
    // Overlay placement: the frog figurine standing in the middle niche once used; lies over Obj_Shelf, which takes the tap.
    public static PixelRect Wall_Figure_Frog { get; } = new(728, 834, 76, 96);
    // Overlay placement: the owl figurine standing in the right niche once used; lies over Obj_Shelf, which takes the tap.
    public static PixelRect Wall_Figure_Owl { get; } = new(817, 834, 76, 96);

    /// <summary>The figurines standing in the shelf's niches, cat, frog and owl from left to right.</summary>
    public static IReadOnlyList<PixelRect> Figures { get; } = [Wall_Figure_Cat, Wall_Figure_Frog, Wall_Figure_Owl];
}
