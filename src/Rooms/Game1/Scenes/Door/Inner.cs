using RoomEscape.Rooms.Game1.Layout;

namespace RoomEscape.Rooms.Game1.Scenes.Door;

/// <summary>
/// Places a part under another part of the same picture: both rectangles are in the picture's pixels, and the
/// kit places a rectangle relative to the centre of the picture, so the parent's offset from that centre is taken
/// off the child's rectangle first.
/// </summary>
internal static class Inner
{
    /// <summary><paramref name="child"/> moved so that placing it under an object sitting at <paramref name="parent"/> puts it where the layout has it.</summary>
    public static PixelRect Under(PixelRect parent, PixelRect child) => child with
    {
        X = child.X - (parent.CenterX - RoomPlacement.PictureSize.X / 2),
        Y = child.Y - (parent.CenterY - RoomPlacement.PictureSize.Y / 2),
    };
}
