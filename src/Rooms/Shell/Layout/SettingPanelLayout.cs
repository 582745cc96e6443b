namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The settings panel: music and effects, each a mute button and a slider, and a keys legend and the About line below.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class SettingPanelLayout
{
    public static PixelRect Backdrop { get; } = new(0, 0, 1080, 1920); // dim backdrop (Pixel, ink at about 45 %)
    public static PixelRect SettingPanel { get; } = new(90, 330, 900, 1040); // the panel picture, with "Settings", "Music" and "Effects" drawn in
    public static PixelRect Button_SettingClose { get; } = new(930, 270, 120, 120); // close (Button_Close), on the top-right corner
    public static PixelRect Button_MuteBGM { get; } = new(160, 560, 120, 120); // music mute button
    public static PixelRect MuteMark_BGM { get; } = new(160, 560, 120, 120); // mute mark over the music button (MuteMark)
    public static PixelRect Slider_BGM { get; } = new(320, 602, 560, 36); // music slider track; Slider_Fill over it, Slider_Knob (80 x 80) centred on the value
    public static PixelRect Button_MuteSE { get; } = new(160, 780, 120, 120); // effects mute button
    public static PixelRect MuteMark_SE { get; } = new(160, 780, 120, 120); // mute mark over the effects button (MuteMark)
    public static PixelRect Slider_SE { get; } = new(320, 822, 560, 36); // effects slider track
    public static PixelRect KeysLegend { get; } = new(160, 1020, 760, 260); // keys legend text under the plate's "Keys" heading, four lines of about 56 px, drawn by the game
    public static PixelRect Button_Title { get; } = new(370, 1400, 340, 130); // back to the room's title screen, below the panel, only while a room is played (Button_Small, label by the game)
    public static PixelRect AboutLine { get; } = new(160, 1316, 760, 40); // the game's name and version, small, between the keys plate and the panel's lower edge, drawn by the game
}
