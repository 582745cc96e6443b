namespace RoomEscape.Engine.Rendering;

/// <summary>
/// The frame the room is drawn for: every wall and view picture (and the end card) is
/// <see cref="WidthPixels"/> × <see cref="HeightPixels"/> at <see cref="Sprite.DefaultPixelsPerUnit"/>, and the room
/// camera's orthographic size is half such a picture's height, so that a picture fills the camera's height.
/// </summary>
public static class DesignFrame
{
    /// <summary>Width of a room picture, in pixels.</summary>
    public const int WidthPixels = 1024;

    /// <summary>Height of a room picture, in pixels.</summary>
    public const int HeightPixels = 1820;

    /// <summary>Width of a room picture, in world units (10.24): also the distance between two walls side by side.</summary>
    public const float Width = WidthPixels / Sprite.DefaultPixelsPerUnit;

    /// <summary>Height of a room picture, in world units (18.2).</summary>
    public const float Height = HeightPixels / Sprite.DefaultPixelsPerUnit;

    /// <summary>The room camera's orthographic size, in world units (9.1): half a picture's height.</summary>
    public const float CameraSize = Height / 2;
}
