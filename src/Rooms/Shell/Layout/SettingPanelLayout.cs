namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The settings panel: music and effects, each a mute button and a slider, the language, text size and less motion switches, and a keys legend and the About line below.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class SettingPanelLayout
{
    public static PixelRect Backdrop { get; } = new(0, 0, 1080, 1920); // dim backdrop (Pixel, ink at about 45 %)
    public static PixelRect SettingPanel { get; } = new(90, 170, 900, 1420); // the panel picture, without words
    public static PixelRect SettingsTitle { get; } = new(150, 208, 780, 84); // the panel's heading, drawn by the game
    public static PixelRect MusicLabel { get; } = new(160, 332, 720, 56); // "Music" over its row
    public static PixelRect EffectsLabel { get; } = new(160, 526, 720, 56); // "Effects" over its row
    public static PixelRect Button_SettingClose { get; } = new(930, 110, 120, 120); // close (Button_Close), on the top-right corner
    public static PixelRect Button_MuteBGM { get; } = new(160, 390, 120, 120); // music mute button
    public static PixelRect MuteMark_BGM { get; } = new(160, 390, 120, 120); // mute mark over the music button (MuteMark)
    public static PixelRect Slider_BGM { get; } = new(320, 432, 560, 36); // music slider track; Slider_Fill over it, Slider_Knob (80 x 80) centred on the value
    public static PixelRect Button_MuteSE { get; } = new(160, 584, 120, 120); // effects mute button
    public static PixelRect MuteMark_SE { get; } = new(160, 584, 120, 120); // mute mark over the effects button (MuteMark)
    public static PixelRect Slider_SE { get; } = new(320, 626, 560, 36); // effects slider track
    public static PixelRect LanguageLabel { get; } = new(160, 740, 300, 100); // "Language", left of the switch
    public static PixelRect Button_Language { get; } = new(470, 740, 200, 100); // the first language's button (Button_Small, its own name); the next ones follow to the right
    public const int LanguageButtonStep = 220; // from one language button to the next, and from one button of a switch to the next
    public static PixelRect TextSizeLabel { get; } = new(160, 855, 300, 100); // "Text size", left of its switch
    public static PixelRect Button_TextSize { get; } = new(470, 855, 200, 100); // "Normal" (Button_TextNormal), "Large" (Button_TextLarge) one step to the right
    public static PixelRect LessMotionLabel { get; } = new(160, 970, 300, 100); // "Less motion", left of its switch
    public static PixelRect Button_LessMotion { get; } = new(470, 970, 200, 100); // "Off" (Button_MotionOff), "On" (Button_MotionOn) one step to the right
    public static PixelRect KeysTitle { get; } = new(160, 1102, 760, 44); // the plate's "Keys" heading
    public static PixelRect KeysLegend { get; } = new(160, 1150, 760, 356); // keys and gamepad legend under the plate's heading, eight lines of about 40 px, drawn by the game
    public static PixelRect AboutLine { get; } = new(160, 1522, 760, 36); // the game's name and version, small, between the keys plate and the panel's lower edge, drawn by the game
    public static PixelRect Button_Title { get; } = new(370, 1610, 340, 130); // back to the room's title screen, below the panel, only while a room is played (Button_Small, label by the game)
}
