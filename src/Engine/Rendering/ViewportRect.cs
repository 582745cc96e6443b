namespace RoomEscape.Engine.Rendering;

/// <summary>A rectangle in normalised screen coordinates (0 to 1), x from the left and y from the bottom.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}
