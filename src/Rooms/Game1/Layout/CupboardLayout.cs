using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>Inside the cupboard: the coffee machine with the cup stack on the left and the lid stack on the right.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class CupboardLayout
{
    // Tap zone: the stack of paper cups (CoffeeMaker.SetTheCup).
    public static PixelRect Cupboard_CupHolder { get; } = new(80, 1000, 232, 380);
    // Tap zone: the red switch on the machine (CoffeeMaker.CoffeeIn).
    public static PixelRect Cupboard_Switch { get; } = new(580, 632, 140, 140);
    // Tap zone: the stack of lids (CoffeeMaker.SetTheCap).
    public static PixelRect Cupboard_CapHolder { get; } = new(756, 1150, 208, 230);
    // Tap zone: the finished cup under the spout, on the Cap object (CoffeeMaker.ItemGet); active only while the cap is shown.
    public static PixelRect Cupboard_TakeCup { get; } = new(440, 1070, 200, 260);
    // Overlay placement of Cupboard_HolderCup: the cup stack with one cup taken (shown from the first tap on).
    public static PixelRect Cupboard_HolderCup { get; } = new(100, 1030, 192, 310);
    // Overlay placement of Cupboard_HolderCap: the lid stack with one lid taken.
    public static PixelRect Cupboard_HolderCap { get; } = new(774, 1170, 172, 170);
    // Overlay placement of Cupboard_Cup: the paper cup standing under the spout.
    public static PixelRect Cupboard_Cup { get; } = new(465, 1124, 150, 182);
    // Overlay placement of Cupboard_Cap: the lid on the cup (the Cap object, which carries the finished-cup tap zone).
    public static PixelRect Cupboard_Cap { get; } = new(458, 1094, 164, 50);
    // Overlay placement of Cupboard_CupFull: the cup under the spout filled, steam rising (over the cup, taller than it).
    public static PixelRect Cupboard_CupFull { get; } = new(465, 1034, 150, 272);
    // Overlay placement of Cupboard_SwitchLit: the glow round the switch while the coffee runs.
    public static PixelRect Cupboard_SwitchLit { get; } = new(580, 632, 140, 140);
    // Overlay placement of Cupboard_Steam: steam over the capped cup.
    public static PixelRect Cupboard_Steam { get; } = new(480, 990, 120, 100);
    // Tap zone: the two jars of beans on the shelf (answers a tap).
    public static PixelRect Cupboard_Jars { get; } = new(100, 196, 300, 180);
    // Tap zone: the stack of paper filters on the shelf (answers a tap).
    public static PixelRect Cupboard_Filters { get; } = new(596, 296, 208, 80);
    // Tap zone: the red tin on the shelf (answers a tap).
    public static PixelRect Cupboard_Tin { get; } = new(820, 260, 104, 116);
    // Tap zone: the gauge on the machine (answers a tap).
    public static PixelRect Cupboard_Gauge { get; } = new(388, 648, 112, 112);
    // Overlay placement of Cupboard_Coffee: the coffee pouring from the spout into the cup.
    public static PixelRect Cupboard_Coffee { get; } = new(520, 926, 40, 204);
}
