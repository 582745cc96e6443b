namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The item panel: the selected item shown large, above the bar so that the slots stay tappable for combining.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places.
/// </remarks>
public static class ItemPanelLayout
{
    public static PixelRect ItemPanel { get; } = new(90, 300, 900, 1000); // the card picture
    public static PixelRect CombineHint { get; } = new(132, 1136, 800, 64); // the line "Tap another item below to combine.", drawn by the game
    public static PixelRect ItemPanel_Image { get; } = new(220, 420, 640, 640); // the large item icon (icons are 256 x 256, drawn scaled)
    public static PixelRect Button_ItemPanelClose { get; } = new(930, 240, 120, 120); // close (Button_Close), on the top-right corner
}
