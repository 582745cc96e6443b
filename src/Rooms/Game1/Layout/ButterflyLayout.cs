using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Butterfly view: the framed pair; each butterfly's head, wings and scale marks, the roots the wings beat about, and the tap zone for the whole frame.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class ButterflyLayout
{
    // Tap zone over the whole framed picture: each tap shows the next pattern.
    public static PixelRect Coffee_Reading { get; } = new(104, 348, 816, 914);
    // The left butterfly's centre: the parent that the flight moves.
    public static PixelRect Monshiro_L { get; } = new(310, 740, 0, 0);
    // The left butterfly's body and head (Butterfly_Head), over its wings.
    public static PixelRect Monshiro_L_Head { get; } = new(260, 575, 100, 330);
    // The left butterfly's left wing: Butterfly_Wing mirrored (flipped in x).
    public static PixelRect Monshiro_L_Hane_L { get; } = new(119, 610, 187, 286);
    // The left butterfly's right wing: Butterfly_Wing as drawn.
    public static PixelRect Monshiro_L_Hane_R { get; } = new(314, 610, 187, 286);
    // Root of the left butterfly's left wing (the wing beat turns or narrows the wing about it).
    public static PixelRect Monshiro_L_Hane_L_Pivot { get; } = new(306, 740, 0, 0);
    // Root of the left butterfly's right wing.
    public static PixelRect Monshiro_L_Hane_R_Pivot { get; } = new(314, 740, 0, 0);
    // Scale marks on the left butterfly's left fore wing (child of that wing).
    public static PixelRect Monshiro_L_Rinpun_1 { get; } = new(152, 661, 120, 44);
    // Scale marks on the left butterfly's right fore wing (child of that wing).
    public static PixelRect Monshiro_L_Rinpun_2 { get; } = new(348, 661, 120, 44);
    // Scale marks repeated on the left field of the brass plate, under the left butterfly (not its child: it stays put while the butterfly flies).
    public static PixelRect Monshiro_L_Rinpun_3 { get; } = new(342, 1143, 120, 44);
    // The right butterfly's centre: the parent that the flight moves.
    public static PixelRect Monshiro_R { get; } = new(714, 740, 0, 0);
    // The right butterfly's body and head (Butterfly_Head), over its wings.
    public static PixelRect Monshiro_R_Head { get; } = new(664, 575, 100, 330);
    // The right butterfly's left wing: Butterfly_Wing mirrored (flipped in x).
    public static PixelRect Monshiro_R_Hane_L { get; } = new(523, 610, 187, 286);
    // The right butterfly's right wing: Butterfly_Wing as drawn.
    public static PixelRect Monshiro_R_Hane_R { get; } = new(718, 610, 187, 286);
    // Root of the right butterfly's left wing (the wing beat turns or narrows the wing about it).
    public static PixelRect Monshiro_R_Hane_L_Pivot { get; } = new(710, 740, 0, 0);
    // Root of the right butterfly's right wing.
    public static PixelRect Monshiro_R_Hane_R_Pivot { get; } = new(718, 740, 0, 0);
    // Scale marks on the right butterfly's left fore wing (child of that wing).
    public static PixelRect Monshiro_R_Rinpun_1 { get; } = new(556, 661, 120, 44);
    // Scale marks on the right butterfly's right fore wing (child of that wing).
    public static PixelRect Monshiro_R_Rinpun_2 { get; } = new(752, 661, 120, 44);
    // Scale marks repeated on the right field of the brass plate, under the right butterfly (not its child: it stays put while the butterfly flies).
    public static PixelRect Monshiro_R_Rinpun_3 { get; } = new(562, 1143, 120, 44);
    // The colour symbol on each wing, in the wing picture's own pixels (as drawn, unmirrored): on the hind wing, clear of the scale marks.
    public static PixelRect Hane_Symbol { get; } = new(36, 166, 84, 84);

    /// <summary>The left butterfly's places (the Monshiro_L entries).</summary>
    public static ButterflyPlaces Left { get; } = new(Monshiro_L, Monshiro_L_Head, Monshiro_L_Hane_L, Monshiro_L_Hane_R, Monshiro_L_Hane_L_Pivot, Monshiro_L_Hane_R_Pivot, Monshiro_L_Rinpun_1, Monshiro_L_Rinpun_2, Monshiro_L_Rinpun_3);

    /// <summary>The right butterfly's places (the Monshiro_R entries).</summary>
    public static ButterflyPlaces Right { get; } = new(Monshiro_R, Monshiro_R_Head, Monshiro_R_Hane_L, Monshiro_R_Hane_R, Monshiro_R_Hane_L_Pivot, Monshiro_R_Hane_R_Pivot, Monshiro_R_Rinpun_1, Monshiro_R_Rinpun_2, Monshiro_R_Rinpun_3);
}
