using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game2.Layout;

/// <summary>The basket close-up: the basket hanging from the roof beam with the ring on its right side, and the hook pole reaching it.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class BasketLayout
{
    // Overlay placement of Basket_Basket: the basket high under the beam with the bushy tail over its rim.
    public static PixelRect Basket_Basket { get; } = new(342, 240, 340, 360);
    // Where Basket_Basket ends up when the pole has pulled it down, as in Basket_After.
    public static PixelRect Basket_Basket_Down { get; } = new(342, 800, 340, 360);
    // Tap zone: the brass ring on the basket's right side (the hook pole is used here).
    public static PixelRect Use_HookPole { get; } = new(600, 300, 140, 140);
    // Overlay placement of Basket_Pole (the slot's used look): the bamboo pole with the hook at its top caught in the ring.
    public static PixelRect Basket_Pole { get; } = new(600, 330, 140, 900);
    // Where Basket_Pole starts its swing in, below its hooked place.
    public static PixelRect Basket_Pole_Start { get; } = new(600, 830, 140, 900);
    // Where Basket_Pole ends, pulled down with the basket.
    public static PixelRect Basket_Pole_Down { get; } = new(600, 890, 140, 900);
}
