namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The hint window and its sub-panels (select, check, image, error); the hint button in the bar stays uncovered so that it can close the window.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class HintPanelLayout
{
    public static PixelRect Backdrop { get; } = new(0, 0, 1080, 1488); // dim backdrop down to the bar, leaving the hint button free
    public static PixelRect HintPanel { get; } = new(60, 40, 960, 1440); // the window picture, without words
    public static PixelRect HintTitle { get; } = new(130, 80, 840, 84); // the window's heading "Hints", drawn by the game
    public static PixelRect Button_HintClose { get; } = new(930, 10, 120, 120); // optional close (Button_Close) bound like the hint button
    public static PixelRect Select { get; } = new(60, 420, 960, 820); // the select panel: holds the four mode buttons
    public static PixelRect Button_Hint1 { get; } = new(160, 440, 760, 150); // first hint (Button_HintMode locked, Button_HintMode_Open unlocked; label by the game)
    public static PixelRect Button_Hint2 { get; } = new(160, 650, 760, 150); // second hint
    public static PixelRect Button_Pos { get; } = new(160, 860, 760, 150); // where to look (the position picture with the hand)
    public static PixelRect Button_Answer { get; } = new(160, 1070, 760, 150); // the answer
    public static PixelRect HintConfirm { get; } = new(140, 540, 800, 620); // the check panel picture, without words
    public static PixelRect HintConfirmText { get; } = new(180, 780, 708, 160); // its question "Watch a short video to unlock this hint?", drawn by the game
    public static PixelRect Button_Yes { get; } = new(180, 990, 340, 130); // yes (Button_Small, label by the game)
    public static PixelRect Button_No { get; } = new(560, 990, 340, 130); // no (Button_Small, label by the game)
    public static PixelRect HintImagePanel { get; } = new(60, 40, 960, 1440); // the image panel where it is shown (image_Pos_Def)
    public static PixelRect HintImagePanel_Hide { get; } = new(2160, 40, 960, 1440); // the image panel where it is hidden, off the screen (image_Pos_Hide)
    public static PixelRect HintImageFrame { get; } = new(290, 230, 500, 866); // paper mount behind the hint picture
    public static PixelRect HintImage { get; } = new(305, 245, 470, 836); // the hint picture, in the room aspect 1024:1820 (fit other shapes inside)
    public static PixelRect HintText_Bottom { get; } = new(110, 1100, 860, 190); // hint text below a picture (text_Pos_Bottom)
    public static PixelRect HintText_Center { get; } = new(110, 560, 860, 400); // hint text without picture (text_Pos_Center)
    public static PixelRect Button_ImageClose { get; } = new(370, 1310, 340, 130); // back to the select panel (Button_Small, label by the game)
    public static PixelRect Hand { get; } = new(540, 625, 160, 160); // the pointing hand; its place is set per hint
    public static PixelRect Hand_Tip { get; } = new(14, 14, 12, 12); // the fingertip, relative to the hand picture (not to the screen)
    public static PixelRect HintError { get; } = new(140, 570, 800, 560); // the error panel picture
    public static PixelRect ErrorText { get; } = new(200, 690, 680, 260); // the error text, drawn by the game
    public static PixelRect Button_ErrorClose { get; } = new(370, 970, 340, 130); // close the error panel (Button_Small, label by the game)
}
