namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The how-to-play panel with its three illustrated pages.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class HowToPlayLayout
{
    public static PixelRect Backdrop { get; } = new(0, 0, 1080, 1920); // dim backdrop (Pixel, ink at about 45 %)
    public static PixelRect SousaSetumeiPanel { get; } = new(60, 180, 960, 1440); // the panel picture, without words
    public static PixelRect HowToPlayTitle { get; } = new(112, 216, 840, 84); // its heading "How to Play", drawn by the game
    public static PixelRect HowToPlay_Page { get; } = new(100, 300, 880, 1100); // the page picture HowToPlay_0, _1 or _2 (caption and page dots drawn in)
    public static PixelRect Button_HowToPlayNext { get; } = new(370, 1445, 340, 130); // next page (Button_Small, label by the game)
    public static PixelRect Button_HowToPlayClose { get; } = new(930, 140, 120, 120); // close (Button_Close), on the top-right corner
}
