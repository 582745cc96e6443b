using System.Collections.ObjectModel;

namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>
/// Where the interface pieces sit, in the 1080 × 1920 reference pixels of the interface (origin top-left,
/// y down), one table per screen or panel, keyed by scene-object name. The banner place is the strip below
/// the bottom bar on every screen; nothing that must be tapped lies in it.
/// </summary>
public static class UiLayout
{
    /// <summary>The title screen: the title picture, the two start buttons and two small icon buttons.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Title = Table(
        ("Title", new PixelRect(0, 0, 1080, 1920)), // the title picture, full screen
        ("Button_NewGame", new PixelRect(260, 1190, 560, 150)), // New Game (Button_Wide, label by the game)
        ("Button_Continue", new PixelRect(260, 1370, 560, 150)), // Continue (Button_Wide, label by the game)
        ("Button_Setting", new PixelRect(330, 1560, 120, 120)), // opens the settings panel
        ("Button_HowToPlay", new PixelRect(630, 1560, 120, 120))); // opens the how-to-play panel

    /// <summary>The loading bar over the faded-out screen.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Loading = Table(
        ("LoadingBar", new PixelRect(140, 930, 800, 60)), // the slider: LoadingBar_Back with LoadingBar_Fill over it, both this size
        ("LoadingText", new PixelRect(140, 840, 800, 70))); // the "Loading..." text, drawn by the game

    /// <summary>Full-screen plain fills (Pixel, tinted by the game).</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Overlay = Table(
        ("InputBlock", new PixelRect(0, 0, 1080, 1920)), // the input block: transparent, swallows every press while enabled
        ("FadePanel", new PixelRect(0, 0, 1080, 1920))); // the fade panel

    /// <summary>The playing screen: turn and back arrows, the bottom bar with eight slots and two buttons, the banner place below the bar.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Playing = Table(
        ("Arrow_L", new PixelRect(12, 860, 120, 200)), // turn left, at mid height at the left edge
        ("Arrow_R", new PixelRect(948, 860, 120, 200)), // turn right, at mid height at the right edge
        ("Arrow_Back", new PixelRect(440, 1480, 200, 130)), // leave the zoomed view; bottom centre, just above the tray (low enough to leave the views' lowest keys free)
        ("BottomBar", new PixelRect(0, 1490, 1080, 260)), // the bar picture: tray y 1610..1750, tabs at both ends up to y 1490
        ("BottomBar_Tray", new PixelRect(0, 1610, 1080, 140)), // where the bar takes presses: the tray...
        ("BottomBar_TabL", new PixelRect(24, 1490, 168, 120)), // ...the left tab (settings)...
        ("BottomBar_TabR", new PixelRect(888, 1490, 168, 120)), // ...and the right tab (hint); between the tabs the room takes the taps
        ("Slot_0", new PixelRect(48, 1622, 116, 116)), // inventory slot 0
        ("Slot_1", new PixelRect(172, 1622, 116, 116)), // inventory slot 1
        ("Slot_2", new PixelRect(296, 1622, 116, 116)), // inventory slot 2
        ("Slot_3", new PixelRect(420, 1622, 116, 116)), // inventory slot 3
        ("Slot_4", new PixelRect(544, 1622, 116, 116)), // inventory slot 4
        ("Slot_5", new PixelRect(668, 1622, 116, 116)), // inventory slot 5
        ("Slot_6", new PixelRect(792, 1622, 116, 116)), // inventory slot 6
        ("Slot_7", new PixelRect(916, 1622, 116, 116)), // inventory slot 7
        ("SlotFrame", new PixelRect(40, 1614, 132, 132)), // the selection frame, shown here on Slot_0; always centred on the selected slot
        ("Button_Setting", new PixelRect(48, 1492, 120, 120)), // settings, in the left tab of the bar
        ("Button_Hint", new PixelRect(912, 1492, 120, 120)), // hint window, in the right tab of the bar
        ("Banner", new PixelRect(0, 1750, 1080, 170))); // banner place at the very bottom, below the bar (never over it)

    /// <summary>The item panel: the selected item shown large, above the bar so that the slots stay tappable for combining.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> ItemPanel = Table(
        ("ItemPanel", new PixelRect(90, 300, 900, 1000)), // the card picture
        ("ItemPanel_Image", new PixelRect(220, 420, 640, 640)), // the large item icon (icons are 256 x 256, drawn scaled)
        ("Button_ItemPanelClose", new PixelRect(930, 240, 120, 120))); // close (Button_Close), on the top-right corner

    /// <summary>The settings panel: music and effects, each a mute button and a slider, and a keys legend and the About line below.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> SettingPanel = Table(
        ("Backdrop", new PixelRect(0, 0, 1080, 1920)), // dim backdrop (Pixel, ink at about 45 %)
        ("SettingPanel", new PixelRect(90, 330, 900, 1040)), // the panel picture, with "Settings", "Music" and "Effects" drawn in
        ("Button_SettingClose", new PixelRect(930, 270, 120, 120)), // close (Button_Close), on the top-right corner
        ("Button_MuteBGM", new PixelRect(160, 560, 120, 120)), // music mute button
        ("MuteMark_BGM", new PixelRect(160, 560, 120, 120)), // mute mark over the music button (MuteMark)
        ("Slider_BGM", new PixelRect(320, 602, 560, 36)), // music slider track; Slider_Fill over it, Slider_Knob (80 x 80) centred on the value
        ("Button_MuteSE", new PixelRect(160, 780, 120, 120)), // effects mute button
        ("MuteMark_SE", new PixelRect(160, 780, 120, 120)), // mute mark over the effects button (MuteMark)
        ("Slider_SE", new PixelRect(320, 822, 560, 36)), // effects slider track
        ("KeysLegend", new PixelRect(160, 1020, 760, 260)), // keys legend text under the plate's "Keys" heading, four lines of about 56 px, drawn by the game
        ("AboutLine", new PixelRect(160, 1316, 760, 40))); // the game's name and version, small, between the keys plate and the panel's lower edge, drawn by the game

    /// <summary>The how-to-play panel with its three illustrated pages.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> HowToPlay = Table(
        ("Backdrop", new PixelRect(0, 0, 1080, 1920)), // dim backdrop (Pixel, ink at about 45 %)
        ("SousaSetumeiPanel", new PixelRect(60, 180, 960, 1440)), // the panel picture, with "How to Play" drawn in
        ("HowToPlay_Page", new PixelRect(100, 300, 880, 1100)), // the page picture HowToPlay_0, _1 or _2 (caption and page dots drawn in)
        ("Button_HowToPlayNext", new PixelRect(370, 1445, 340, 130)), // next page (Button_Small, label by the game)
        ("Button_HowToPlayClose", new PixelRect(930, 140, 120, 120))); // close (Button_Close), on the top-right corner

    /// <summary>The hint window and its sub-panels (select, check, image, error); the hint button in the bar stays uncovered so that it can close the window.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> HintPanel = Table(
        ("Backdrop", new PixelRect(0, 0, 1080, 1488)), // dim backdrop down to the bar, leaving the hint button free
        ("HintPanel", new PixelRect(60, 40, 960, 1440)), // the window picture, with "Hints" drawn in
        ("Button_HintClose", new PixelRect(930, 10, 120, 120)), // optional close (Button_Close) bound like the hint button
        ("Select", new PixelRect(60, 420, 960, 820)), // the select panel: holds the four mode buttons
        ("Button_Hint1", new PixelRect(160, 440, 760, 150)), // first hint (Button_HintMode locked, Button_HintMode_Open unlocked; label by the game)
        ("Button_Hint2", new PixelRect(160, 650, 760, 150)), // second hint
        ("Button_Pos", new PixelRect(160, 860, 760, 150)), // where to look (the position picture with the hand)
        ("Button_Answer", new PixelRect(160, 1070, 760, 150)), // the answer
        ("HintConfirm", new PixelRect(140, 540, 800, 620)), // the check panel picture: "Watch a short video to unlock this hint?"
        ("Button_Yes", new PixelRect(180, 990, 340, 130)), // yes (Button_Small, label by the game)
        ("Button_No", new PixelRect(560, 990, 340, 130)), // no (Button_Small, label by the game)
        ("HintImagePanel", new PixelRect(60, 40, 960, 1440)), // the image panel where it is shown (image_Pos_Def)
        ("HintImagePanel_Hide", new PixelRect(2160, 40, 960, 1440)), // the image panel where it is hidden, off the screen (image_Pos_Hide)
        ("HintImageFrame", new PixelRect(290, 230, 500, 866)), // paper mount behind the hint picture
        ("HintImage", new PixelRect(305, 245, 470, 836)), // the hint picture, in the room aspect 1024:1820 (fit other shapes inside)
        ("HintText_Bottom", new PixelRect(110, 1100, 860, 190)), // hint text below a picture (text_Pos_Bottom)
        ("HintText_Center", new PixelRect(110, 560, 860, 400)), // hint text without picture (text_Pos_Center)
        ("Button_ImageClose", new PixelRect(370, 1310, 340, 130)), // back to the select panel (Button_Small, label by the game)
        ("Hand", new PixelRect(540, 625, 160, 160)), // the pointing hand; its place is set per hint
        ("Hand_Tip", new PixelRect(14, 14, 12, 12)), // the fingertip, relative to the hand picture (not to the screen)
        ("HintError", new PixelRect(140, 570, 800, 560)), // the error panel picture
        ("ErrorText", new PixelRect(200, 690, 680, 260)), // the error text, drawn by the game
        ("Button_ErrorClose", new PixelRect(370, 970, 340, 130))); // close the error panel (Button_Small, label by the game)

    /// <summary>The camera memo as it rests open (the slide-in panel at the centre): a strip of four frames at the right, the raised frame and the shutter at the left.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> CameraMemo = Table(
        ("Backdrop", new PixelRect(0, 0, 1080, 1920)), // dim backdrop that slides with the memo (Pixel, ink at about 45 %)
        ("CameraMemo", new PixelRect(796, 16, 248, 1460)), // the paper strip picture
        ("Memo_0", new PixelRect(825, 40, 190, 338)), // photo window of frame 0 at rest (Memo_Frame mount around it)
        ("Memo_1", new PixelRect(825, 398, 190, 338)), // photo window of frame 1 at rest (Memo_Frame mount around it)
        ("Memo_2", new PixelRect(825, 756, 190, 338)), // photo window of frame 2 at rest (Memo_Frame mount around it)
        ("Memo_3", new PixelRect(825, 1114, 190, 338)), // photo window of frame 3 at rest (Memo_Frame mount around it)
        ("Memo_Raised", new PixelRect(60, 60, 680, 1209)), // photo window of the raised frame (cameraMemo_Up_Position and _Scale)
        ("Button_Shutter", new PixelRect(320, 1312, 160, 160))); // the shutter

    /// <summary>The end screen and the interstitial waiting panel over it.</summary>
    public static readonly IReadOnlyDictionary<string, PixelRect> Ending = Table(
        ("Finish", new PixelRect(0, 0, 1080, 1920)), // the end screen
        ("EndCard", new PixelRect(0, 0, 1080, 1920)), // the end card (1024 x 1820 picture, scaled to the screen)
        ("Button_Home", new PixelRect(460, 1480, 160, 160)), // back to the Home scene
        ("InterstitialBackdrop", new PixelRect(0, 0, 1080, 1920)), // dim backdrop of the waiting panel (Pixel)
        ("InterstitialWait", new PixelRect(220, 810, 640, 300)), // the waiting card
        ("InterstitialWait_Text", new PixelRect(280, 940, 520, 90))); // the "Please wait..." picture (adCheckText)

    /// <summary>Builds a read-only table; a name given twice fails at type initialisation.</summary>
    private static ReadOnlyDictionary<string, PixelRect> Table(params (string Name, PixelRect Rect)[] entries)
    {
        var table = new Dictionary<string, PixelRect>(entries.Length, StringComparer.Ordinal);
        foreach (var (name, rect) in entries)
        {
            table.Add(name, rect);
        }

        return new ReadOnlyDictionary<string, PixelRect>(table);
    }
}
