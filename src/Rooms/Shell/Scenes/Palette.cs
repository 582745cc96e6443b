/*
 * Holds the colours as read-only values, each parsed from its hex string once, when the type is
 * initialised; code needing another opacity takes a copy using "with" and leaves the shared value
 * untouched.
 */
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Rooms.Shell.Scenes;

/// <summary>The game's palette, shared by the pictures and the colours set in code.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#F3E7D3");
    public static readonly Color WallShade = Color.FromHex("#E2D2B8");
    public static readonly Color Walnut = Color.FromHex("#7A5135");
    /// <summary>
    /// Backs the bottom bar's tray, where it shows as a 6-pixel edge above the Walnut inner strip.
    /// </summary>
    public static readonly Color DarkWood = Color.FromHex("#5A3A24");
    public static readonly Color LightWood = Color.FromHex("#A8794F");
    public static readonly Color Brass = Color.FromHex("#C9A24A");
    public static readonly Color DarkBrass = Color.FromHex("#8E6F2A");
    public static readonly Color Sage = Color.FromHex("#8FB39A");
    public static readonly Color DeepGreen = Color.FromHex("#4E7D63");
    public static readonly Color Sky = Color.FromHex("#BFDDEB");
    public static readonly Color Garden = Color.FromHex("#7FB069");
    /// <summary>
    /// Also the base of the dim backdrops: the memo panel uses it at alpha 0.45, the item panel at
    /// 0.35.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3B2A20");
    public static readonly Color Paper = Color.FromHex("#FBF6EC");
    public static readonly Color Red = Color.FromHex("#D2554B");
    public static readonly Color Blue = Color.FromHex("#4A7FB5");
    public static readonly Color Yellow = Color.FromHex("#E8C547");
    public static readonly Color Green = Color.FromHex("#5FA35A");
}
