namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The New Game question over the title: a dim backdrop, the question panel, its text and Yes / No.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class NewGameConfirmLayout
{
    public static PixelRect ConfirmPanel { get; } = new(140, 680, 800, 560); // the panel picture (ConfirmPanel), question badge at its top
    public static PixelRect NewGameQuestion { get; } = new(190, 820, 700, 210); // the question, two lines, drawn by the game
    public static PixelRect Button_NewGameYes { get; } = new(180, 1072, 340, 130); // yes: start the new game (Button_Small, label by the game)
    public static PixelRect Button_NewGameNo { get; } = new(560, 1072, 340, 130); // no: back to the title (Button_Small, label by the game); Escape and back press it
}
