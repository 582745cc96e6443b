namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The title screen: the title picture, the two start buttons and three small icon buttons.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class TitleLayout
{
    public static PixelRect Title { get; } = new(0, 0, 1080, 1920); // the title picture, full screen
    public static PixelRect Button_NewGame { get; } = new(260, 1190, 560, 150); // New Game (Button_Wide, label by the game)
    public static PixelRect Button_Continue { get; } = new(260, 1370, 560, 150); // Continue (Button_Wide, label by the game)
    public static PixelRect Button_Setting { get; } = new(330, 1560, 120, 120); // opens the settings panel
    public static PixelRect Button_HowToPlay { get; } = new(630, 1560, 120, 120); // opens the how-to-play panel
    public static PixelRect Button_TitleHome { get; } = new(480, 1560, 120, 120); // to the Home lobby, between the two icon buttons (Button_Home shown small)
}
