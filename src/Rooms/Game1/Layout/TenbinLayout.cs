using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The balance on its box on the side table (beam, pans and weight are overlays).</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class TenbinLayout
{
    /// <summary>Degrees the balance beam turns about its centre when a pan goes down.</summary>
    public const float TiltDegrees = 10;

    // Tap zone: the left pan over its whole swing, weight included (Tenbin.AnimationPlay("L")).
    public static PixelRect Tenbin_Tap_L { get; } = new(40, 420, 360, 600);
    // Tap zone: the right pan over its whole swing, weight included (Tenbin.AnimationPlay("R")).
    public static PixelRect Tenbin_Tap_R { get; } = new(624, 420, 360, 600);
    // Tap zone: the left drawer's front in the balance's box (locked; answers a tap).
    public static PixelRect Tenbin_Drawer_L { get; } = new(258, 1150, 236, 146);
    // Tap zone: the right drawer's front, until the balance opens it (locked; answers a tap).
    public static PixelRect Tenbin_Drawer_R { get; } = new(530, 1150, 236, 146);
    // Overlay placement of Tenbin_Beam, level ("Tenbin_Def"); it turns about its centre, 10 degrees, left end down in "Tenbin_L", right end down in "Tenbin_R".
    public static PixelRect Tenbin_Beam { get; } = new(172, 440, 680, 100);
    // Overlay placement of Tenbin_Pan, left pan, beam level.
    public static PixelRect Tenbin_Pan_L { get; } = new(58, 480, 320, 440);
    // Overlay placement of Tenbin_Pan, right pan, beam level.
    public static PixelRect Tenbin_Pan_R { get; } = new(646, 480, 320, 440);
    // Left pan at the end of "Tenbin_L" (beam tipped left).
    public static PixelRect Tenbin_Pan_L_Down { get; } = new(62.47f, 531.05f, 320, 440);
    // Right pan at the end of "Tenbin_L" (beam tipped left).
    public static PixelRect Tenbin_Pan_R_Up { get; } = new(641.53f, 428.95f, 320, 440);
    // Left pan at the end of "Tenbin_R" (beam tipped right).
    public static PixelRect Tenbin_Pan_L_Up { get; } = new(62.47f, 428.95f, 320, 440);
    // Right pan at the end of "Tenbin_R" (beam tipped right).
    public static PixelRect Tenbin_Pan_R_Down { get; } = new(641.53f, 531.05f, 320, 440);
    // Overlay placement of Tenbin_Weight on the left pan (weight_L), beam level; it moves with the pan.
    public static PixelRect Tenbin_Weight_L { get; } = new(158, 754, 120, 130);
    // The weight on the left pan at the end of "Tenbin_L".
    public static PixelRect Tenbin_Weight_L_Down { get; } = new(162.47f, 805.05f, 120, 130);
    // Overlay placement of Tenbin_Weight on the right pan (weight_R), beam level; it moves with the pan.
    public static PixelRect Tenbin_Weight_R { get; } = new(746, 754, 120, 130);
    // The weight on the right pan at the end of "Tenbin_R" (Tenbin_After shows this pose).
    public static PixelRect Tenbin_Weight_R_Down { get; } = new(741.53f, 805.05f, 120, 130);
}
