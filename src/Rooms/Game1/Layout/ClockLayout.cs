using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Clock view: both hands turn about Clock_Pivot; each hand picture is centred on it, drawn at twelve.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class ClockLayout
{
    // The pivot of both hands (the clock's centre); the hands turn about it.
    public static PixelRect Clock_Pivot { get; } = new(512, 660, 0, 0);
    // The hour hand picture at twelve; its middle is the pivot (turned by Button_0).
    public static PixelRect Clock_Hand_Hour { get; } = new(480, 456, 64, 408);
    // The minute hand picture at twelve, over the hour hand; its middle is the pivot (turned by Button_1).
    public static PixelRect Clock_Hand_Minute { get; } = new(484, 364, 56, 592);
    // The hour button: tap zone and the Clock_Button_Hour picture.
    public static PixelRect Button_0 { get; } = new(297, 1143, 176, 176);
    // The minute button: tap zone and the Clock_Button_Minute picture.
    public static PixelRect Button_1 { get; } = new(557, 1143, 176, 176);
}
