using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Wall 0: the counter with the register, the cat, the menu board and the butterfly frame.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 wall picture (origin top-left, y down): tap zones of the zoom objects,
/// placements of the overlay pictures (each rect has exactly its picture's pixel size), of the items lying on the wall
/// and of the mascots, each named after the scene object or picture it places. Where two rects overlap, the one drawn
/// on top takes the tap, as each comment says.
/// </remarks>
public static class WallCounterLayout
{
    // Tap zone: the chalk menu board on the upper left.
    public static PixelRect Obj_Menu { get; } = new(130, 180, 420, 480);
    // Tap zone: the framed pair of butterflies on the upper right.
    public static PixelRect Obj_Butterfly { get; } = new(590, 204, 300, 344);
    // Tap zone: the cash register on the counter, reaching down over its drawer when open (Get_Magnifier on top takes the tap).
    public static PixelRect Obj_Register { get; } = new(150, 730, 330, 400);
    // Overlay placement: open look of Obj_Register, the drawer pulled out.
    public static PixelRect Wall_Counter_RegisterOpen { get; } = new(150, 920, 330, 224);
    // Item placement: the magnifier lying in the open drawer; lies over Obj_Register and takes the tap.
    public static PixelRect Get_Magnifier { get; } = new(244, 942, 140, 140);
    // Mascot placement: the cat sitting on the cushion on the counter (rests on the rect's bottom).
    public static PixelRect Cat { get; } = new(565, 690, 300, 300);
    // Mascot placement: the sleeping cat, in the same place as Cat.
    public static PixelRect Cat_Sleep { get; } = new(565, 690, 300, 300);
    // Overlay placement of Wall_Counter_Wing, mirrored: the left butterfly's left wing in the frame, tinted like the view's (it shows the view's last pattern).
    public static PixelRect Wall_Counter_Wing_L_L { get; } = new(622, 300, 64, 120);
    // Overlay placement of Wall_Counter_Wing: the left butterfly's right wing.
    public static PixelRect Wall_Counter_Wing_L_R { get; } = new(686, 300, 64, 120);
    // Overlay placement of Wall_Counter_Wing, mirrored: the right butterfly's left wing.
    public static PixelRect Wall_Counter_Wing_R_L { get; } = new(730, 300, 64, 120);
    // Overlay placement of Wall_Counter_Wing: the right butterfly's right wing.
    public static PixelRect Wall_Counter_Wing_R_R { get; } = new(794, 300, 64, 120);
    // The colour symbol on a wall wing, in the wing picture's own pixels (as drawn, unmirrored): on the fore wing.
    public static PixelRect Wall_Counter_Wing_Symbol { get; } = new(17, 18, 30, 30);
    // Overlay placement: the two butterflies' bodies, drawn over their wings.
    public static PixelRect Wall_Counter_Butterflies { get; } = new(620, 300, 240, 120);

    /// <summary>The wall's butterfly wings: the left butterfly's left and right wing, then the right butterfly's.</summary>
    public static IReadOnlyList<PixelRect> Wings { get; } = [Wall_Counter_Wing_L_L, Wall_Counter_Wing_L_R, Wall_Counter_Wing_R_L, Wall_Counter_Wing_R_R];
}
