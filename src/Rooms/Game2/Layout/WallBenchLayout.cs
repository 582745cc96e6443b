using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>Wall 0: the potting bench under the glass, the herb shelf, the pane behind the bench, the seed cabinet and the snail box.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 picture (origin top-left, y down), each named after the scene object or picture
/// that sits there: tap zones and overlay pictures (a rect of exactly the picture's pixel size). Where two rects
/// overlap, the one drawn on top takes the tap, as each comment says.
/// </remarks>
public static class WallBenchLayout
{
    // Tap zone: the shelf of four herb pots on the glass's left.
    public static PixelRect Obj_Herbs { get; } = new(90, 420, 320, 200);
    // Tap zone: the glass pane behind the bench, between its glazing bars (right of the herb shelf).
    public static PixelRect Obj_Glass { get; } = new(420, 400, 440, 400);
    // Progress picture: the pane fogged once the water runs ("Pipes"); soft-edged, drawn over the pane.
    public static PixelRect Fog_Pipes { get; } = new(360, 380, 560, 440);
    // Tap zone: the seed cabinet standing on the bench (no open look: its view changes to its after picture).
    public static PixelRect SeedCabinet { get; } = new(150, 880, 300, 260);
    // Tap zone: the snail box on the bench, up to its raised lid when open (Get_Shears on top takes the tap).
    public static PixelRect Obj_SnailBox { get; } = new(600, 980, 260, 180);
    // Overlay placement: open look of Obj_SnailBox, the lid raised behind the box.
    public static PixelRect Wall_Bench_SnailBoxOpen { get; } = new(600, 960, 260, 200);
    // Item placement: the shears lying in the open snail box; lies over Obj_SnailBox and takes the tap.
    public static PixelRect Get_Shears { get; } = new(670, 1040, 120, 120);
}
