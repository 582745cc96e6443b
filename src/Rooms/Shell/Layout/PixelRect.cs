namespace RoomEscape.Rooms.Shell.Layout;

/// <summary>
/// A rectangle in the pixels of a picture: origin at the picture's top-left corner, y growing downwards.
/// Room pictures use 100 pixels per world unit (a full-screen picture is 1024 × 1820); interface pictures
/// use the 1080 × 1920 reference resolution.
/// </summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    /// <summary>Centre x in pixels.</summary>
    public float CenterX => X + Width * 0.5f;

    /// <summary>Centre y in pixels (downwards).</summary>
    public float CenterY => Y + Height * 0.5f;
}
