using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Tank view: the fish end places read the tune on the staff painted on the back glass. Lines lie at y 1050 (bottom) to 714 (top), 84 px apart; a step is 42 px, mapped as on the piano (step 0 below the bottom line, step 1 the bottom line, step 9 the top line). Fish pictures face left; each body's middle is at its picture's middle height.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class TankLayout
{
    // Tap zone for feeding the fish: the whole tank.
    public static PixelRect Use_FishFood { get; } = new(56, 486, 912, 854);
    // The rocks and the sunken cup, drawn over the fish so that they hide the fish's start places.
    public static PixelRect Tank_Front { get; } = new(76, 1000, 872, 296);
    // Goldfish 0's end place: body centred on step 4 (a space).
    public static PixelRect Tank_Fish_0 { get; } = new(330, 869, 170, 110);
    // Goldfish 1's end place: body centred on step 2 (a space).
    public static PixelRect Tank_Fish_1 { get; } = new(465, 953, 170, 110);
    // Goldfish 2's end place: body centred on step 5 sharp (the fish with the "#") (a line).
    public static PixelRect Tank_Fish_2 { get; } = new(600, 827, 170, 110);
    // Goldfish 3's end place: body centred on step 7 (a line).
    public static PixelRect Tank_Fish_3 { get; } = new(735, 743, 170, 110);
    // Goldfish 0's start place, hidden behind Tank_Front (the rocks).
    public static PixelRect Tank_Fish_0_Start { get; } = new(108, 1150, 170, 110);
    // Goldfish 1's start place, hidden behind Tank_Front (the rocks).
    public static PixelRect Tank_Fish_1_Start { get; } = new(196, 1168, 170, 110);
    // Goldfish 2's start place, hidden behind Tank_Front (the cup).
    public static PixelRect Tank_Fish_2_Start { get; } = new(700, 1150, 170, 110);
    // Goldfish 3's start place, hidden behind Tank_Front (the cup).
    public static PixelRect Tank_Fish_3_Start { get; } = new(770, 1170, 170, 110);
    // Fish food floating on the water, shown once the food is used.
    public static PixelRect Tank_Food { get; } = new(362, 556, 300, 60);
    // Height of step 0 (just below the bottom line); each step is 42 px higher, step 9 is the top line.
    public static PixelRect Tank_Staff_Step0 { get; } = new(132, 1092, 0, 0);

    /// <summary>The goldfish's end places, indexed by fish.</summary>
    public static IReadOnlyList<PixelRect> Fish { get; } = [Tank_Fish_0, Tank_Fish_1, Tank_Fish_2, Tank_Fish_3];

    /// <summary>The goldfish's start places, indexed by fish.</summary>
    public static IReadOnlyList<PixelRect> FishStarts { get; } = [Tank_Fish_0_Start, Tank_Fish_1_Start, Tank_Fish_2_Start, Tank_Fish_3_Start];
}
