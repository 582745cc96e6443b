namespace RoomEscape.Engine.Ui;

/// <summary>A rectangle on a canvas, in interface pixels, x from the left and y from the bottom.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public float CenterX => X + Width / 2;

    public float CenterY => Y + Height / 2;
}
