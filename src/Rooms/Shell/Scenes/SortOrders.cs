/*
 * Gives interface canvases their stacking layer; the number decides, not the line it stands on, so
 * TapFeedback (25) lies above ItemPanel (20) although it is listed first.
 */
namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>Sort orders of the interface layers, bottom to top.</summary>
public static class SortOrders
{
    public const int Title = 0;
    public const int Bottom = 10;
    public const int TapFeedback = 25;
    public const int ItemPanel = 20;
    public const int Hint = 30;
    public const int Memo = 40;
    public const int Panels = 50;
    public const int Fade = 100;
    public const int Loading = 110;
    public const int Ending = 120;
    public const int Block = 1000;
    public const int Developer = 2000;
}
