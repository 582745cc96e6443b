namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>The playing screen: turn and back arrows, the bottom bar with eight slots and two buttons, the banner place below the bar.</summary>
/// <remarks>
/// In the 1080 × 1920 reference pixels of the interface (origin top-left, y down), each named after the scene object
/// it places. The banner place is the strip below the bottom bar on every screen; nothing that must be tapped lies in it.
/// </remarks>
public static class PlayingLayout
{
    public static PixelRect Arrow_L { get; } = new(12, 860, 120, 200); // turn left, at mid height at the left edge
    public static PixelRect Arrow_R { get; } = new(948, 860, 120, 200); // turn right, at mid height at the right edge
    public static PixelRect Arrow_Back { get; } = new(440, 1480, 200, 130); // leave the zoomed view; bottom centre, just above the tray (low enough to leave the views' lowest keys free)
    public static PixelRect BottomBar { get; } = new(0, 1490, 1080, 260); // the bar picture: tray y 1610..1750, tabs at both ends up to y 1490
    public static PixelRect BottomBar_Tray { get; } = new(0, 1610, 1080, 140); // where the bar takes presses: the tray...
    public static PixelRect BottomBar_TabL { get; } = new(24, 1490, 168, 120); // ...the left tab (settings)...
    public static PixelRect BottomBar_TabR { get; } = new(888, 1490, 168, 120); // ...and the right tab (hint); between the tabs the room takes the taps
    public static PixelRect Slot_0 { get; } = new(48, 1622, 116, 116); // inventory slot 0
    public static PixelRect Slot_1 { get; } = new(172, 1622, 116, 116); // inventory slot 1
    public static PixelRect Slot_2 { get; } = new(296, 1622, 116, 116); // inventory slot 2
    public static PixelRect Slot_3 { get; } = new(420, 1622, 116, 116); // inventory slot 3
    public static PixelRect Slot_4 { get; } = new(544, 1622, 116, 116); // inventory slot 4
    public static PixelRect Slot_5 { get; } = new(668, 1622, 116, 116); // inventory slot 5
    public static PixelRect Slot_6 { get; } = new(792, 1622, 116, 116); // inventory slot 6
    public static PixelRect Slot_7 { get; } = new(916, 1622, 116, 116); // inventory slot 7
    public static PixelRect SlotFrame { get; } = new(40, 1614, 132, 132); // the selection frame, shown here on Slot_0; always centred on the selected slot
    public static PixelRect Button_Setting { get; } = new(48, 1492, 120, 120); // settings, in the left tab of the bar
    public static PixelRect Button_Hint { get; } = new(912, 1492, 120, 120); // hint window, in the right tab of the bar
    public static PixelRect Banner { get; } = new(0, 1750, 1080, 170); // banner place at the very bottom, below the bar (never over it)

    /// <summary>The inventory slots 0 to 7, left to right.</summary>
    public static IReadOnlyList<PixelRect> Slots { get; } = [Slot_0, Slot_1, Slot_2, Slot_3, Slot_4, Slot_5, Slot_6, Slot_7];
}
