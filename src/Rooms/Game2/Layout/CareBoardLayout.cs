using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>
/// The bed-care board close-up: per bed 1, 2, 3 (left to right) a small window with a sun blind on top and a water
/// slider under it, on a cabinet whose doors stay shut until the board is set.
/// </summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class CareBoardLayout
{
    /// <summary>The centre x of each bed's column, bed 1 first.</summary>
    public static IReadOnlyList<float> ColumnX { get; } = [232, 512, 792];

    /// <summary>The top edge of every window, where a raised blind hangs from.</summary>
    public const float WindowTop = 340;

    /// <summary>A window's size, also CareBoard_Blind's picture size (160 × 240).</summary>
    public const float WindowWidth = 160;
    public const float WindowHeight = 240;

    /// <summary>The blind's length by value 0–3, in pixels: it ends at the sun marks 4, 3, 2, 1 beside the window.</summary>
    public static IReadOnlyList<float> BlindLengths { get; } = [24, 84, 144, 204];

    /// <summary>The centre y of every slider's track; value v puts the knob's centre 120 − 80v pixels below it (drop marks 1–4 upwards).</summary>
    public const float TrackCentreY = 820;

    /// <summary>How far below the track's centre the knob sits at value 0, and how far one value lifts it, in pixels.</summary>
    public const float KnobLowest = 120;
    public const float KnobStep = 80;

    /// <summary>The knob's picture size (CareBoard_Knob, 90 × 60).</summary>
    public const float KnobWidth = 90;
    public const float KnobHeight = 60;

    // Tap zones CareBoard/Button_0 .. _2: each bed's water slider, the whole track with its drop marks.
    public static IReadOnlyList<PixelRect> Sliders { get; } = [.. ColumnX.Select(x => new PixelRect(x - 70, 650, 140, 340))];

    // Tap zones CareBoard/Button_Blind_0 .. _2: each bed's window with its blind.
    public static IReadOnlyList<PixelRect> Windows { get; } = [.. ColumnX.Select(x => new PixelRect(x - WindowWidth / 2, WindowTop, WindowWidth, WindowHeight))];

    /// <summary>The knob of column <paramref name="bed"/> at value <paramref name="value"/>, a rect of the knob's picture size.</summary>
    public static PixelRect Knob(int bed, int value) =>
        new(ColumnX[bed] - KnobWidth / 2, TrackCentreY + KnobLowest - KnobStep * value - KnobHeight / 2, KnobWidth, KnobHeight);

    /// <summary>The blind of column <paramref name="bed"/> at value <paramref name="value"/>, hanging from the window's top.</summary>
    public static PixelRect Blind(int bed, int value) =>
        new(ColumnX[bed] - WindowWidth / 2, WindowTop, WindowWidth, BlindLengths[value]);
}
