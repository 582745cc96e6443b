namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The hint window and its sub-panels (select, check, image, error); the hint button in the bar stays uncovered so that it can close the window.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class HintPanelLayout
{
    public static PixelRect HintPanel { get; } = new(60, 40, 960, 1440); // the window picture, without words
    public static PixelRect HintTitle { get; } = new(130, 80, 840, 84); // the window's heading "Hints", drawn by the game
    public static PixelRect Button_HintClose { get; } = new(930, 10, 120, 120); // optional close (Button_Close) bound like the hint button
    public static PixelRect Select { get; } = new(60, 200, 960, 1280); // the select panel: the window's body under the heading, holding the intro line and the mode rows
    public static PixelRect HintIntro { get; } = new(130, 365, 820, 160); // the intro line above the rows (drawn by the game); placed with the rows by SelectRows
    public static PixelRect Button_Hint1 { get; } = new(160, 565, 760, 150); // first hint (Button_HintMode locked, Button_HintMode_Open unlocked; label by the game); rows are placed by SelectRows
    public static PixelRect Button_Hint2 { get; } = new(160, 765, 760, 150); // second hint
    public static PixelRect Button_Pos { get; } = new(160, 965, 760, 150); // where to look (the position picture with the hand)
    public static PixelRect Button_Answer { get; } = new(160, 1165, 760, 150); // the answer
    public const float RowPitch = 200; // from one mode row's top to the next one's
    public const float IntroToRows = 40; // between the intro line and the first row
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

    /// <summary>
    /// The intro line and <paramref name="rows"/> mode rows (0 to 4) as one block centred in the select panel's rows:
    /// the rows follow each other at <see cref="RowPitch"/>, the first <see cref="IntroToRows"/> under the intro.
    /// With four rows this gives the rectangles above.
    /// </summary>
    public static (PixelRect Intro, IReadOnlyList<PixelRect> Rows) SelectRows(int rows)
    {
        rows = Math.Clamp(rows, 0, 4);
        var row = Button_Hint1;
        var height = HintIntro.Height + (rows > 0 ? IntroToRows + (rows - 1) * RowPitch + row.Height : 0);
        var top = MathF.Round(Select.Y + (Select.Height - height) / 2);
        var intro = HintIntro with { Y = top };
        var list = new List<PixelRect>();
        for (var i = 0; i < rows; i++)
        {
            list.Add(row with { Y = top + HintIntro.Height + IntroToRows + i * RowPitch });
        }

        return (intro, list);
    }
}
