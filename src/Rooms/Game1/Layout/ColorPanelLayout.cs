using RoomEscape.Rooms.Shell.Layout;
namespace RoomEscape.Rooms.Game1.Layout;

/// <summary>The colour panel on the tank cabinet's door: six points under the butterfly marks and four round buttons.</summary>
/// <remarks>
/// In the pixels of the 1024 × 1820 view picture (origin top-left, y down), each named after the scene object or
/// sprite that sits there: tap zones, overlay pictures (a rect of exactly the picture's pixel size) and 0-size points
/// such as pivots. Where a tap zone also names a picture, that picture is the button's element and fills the rect.
/// </remarks>
public static class ColorPanelLayout
{
    // Tap zone: the red button (ButtonSelectGimmick.Button(0)).
    public static PixelRect Button_0 { get; } = new(152, 1100, 160, 160);
    // Tap zone: the blue button (ButtonSelectGimmick.Button(1)).
    public static PixelRect Button_1 { get; } = new(312, 1100, 160, 160);
    // Tap zone: the yellow button (ButtonSelectGimmick.Button(2)).
    public static PixelRect Button_2 { get; } = new(472, 1100, 160, 160);
    // Tap zone: the green button (ButtonSelectGimmick.Button(3)).
    public static PixelRect Button_3 { get; } = new(632, 1100, 160, 160);
    // Overlay placement of ColorPanel_Button for the red button, tinted red (its resting colour is what the points take).
    public static PixelRect ColorPanel_Button_0 { get; } = new(172, 1120, 120, 120);
    // Overlay placement of ColorPanel_Button for the blue button, tinted blue (its resting colour is what the points take).
    public static PixelRect ColorPanel_Button_1 { get; } = new(332, 1120, 120, 120);
    // Overlay placement of ColorPanel_Button for the yellow button, tinted yellow (its resting colour is what the points take).
    public static PixelRect ColorPanel_Button_2 { get; } = new(492, 1120, 120, 120);
    // Overlay placement of ColorPanel_Button for the green button, tinted green (its resting colour is what the points take).
    public static PixelRect ColorPanel_Button_3 { get; } = new(652, 1120, 120, 120);
    // Overlay placement of ColorPanel_Point, point 0: left butterfly row, column of 1 dot.
    public static PixelRect ColorPanel_Point_0 { get; } = new(388, 766, 88, 88);
    // Overlay placement of ColorPanel_Point, point 1: left butterfly row, column of 2 dots.
    public static PixelRect ColorPanel_Point_1 { get; } = new(528, 766, 88, 88);
    // Overlay placement of ColorPanel_Point, point 2: left butterfly row, column of 3 dots.
    public static PixelRect ColorPanel_Point_2 { get; } = new(668, 766, 88, 88);
    // Overlay placement of ColorPanel_Point, point 3: right butterfly row, column of 1 dot.
    public static PixelRect ColorPanel_Point_3 { get; } = new(388, 906, 88, 88);
    // Overlay placement of ColorPanel_Point, point 4: right butterfly row, column of 2 dots.
    public static PixelRect ColorPanel_Point_4 { get; } = new(528, 906, 88, 88);
    // Overlay placement of ColorPanel_Point, point 5: right butterfly row, column of 3 dots.
    public static PixelRect ColorPanel_Point_5 { get; } = new(668, 906, 88, 88);
    // The colour symbol on each button's picture (Symbol_*), in the button picture's own pixels.
    public static PixelRect ColorPanel_Button_Symbol { get; } = new(30, 30, 60, 60);
    // The colour symbol on each point once it has a colour, in the point picture's own pixels.
    public static PixelRect ColorPanel_Point_Symbol { get; } = new(20, 20, 48, 48);

    /// <summary>The points, indexed by point.</summary>
    public static IReadOnlyList<PixelRect> Points { get; } = [ColorPanel_Point_0, ColorPanel_Point_1, ColorPanel_Point_2, ColorPanel_Point_3, ColorPanel_Point_4, ColorPanel_Point_5];

    /// <summary>The buttons' pictures, indexed by button.</summary>
    public static IReadOnlyList<PixelRect> ButtonLooks { get; } = [ColorPanel_Button_0, ColorPanel_Button_1, ColorPanel_Button_2, ColorPanel_Button_3];

    /// <summary>The buttons' tap zones, indexed by button.</summary>
    public static IReadOnlyList<PixelRect> Buttons { get; } = [Button_0, Button_1, Button_2, Button_3];
}
