using System.Numerics;

namespace RoomEscape.Host.Hosting;

/// <summary>
/// How the game's fixed-size frame sits in a window of any size: scaled uniformly by <see cref="Scale"/> to the
/// largest size that fits, centred, with black bars around it; <see cref="OffsetX"/> and <see cref="OffsetY"/> are
/// whole window pixels so that a scale of 1 maps pixels one to one. Mouse positions go back through the same
/// scale and offset.
/// </summary>
public readonly record struct WindowFit(int FrameWidth, int FrameHeight, float Scale, float OffsetX, float OffsetY)
{
    /// <summary>The fit of a <paramref name="frameWidth"/> × <paramref name="frameHeight"/> frame in a window of the given size (pixels).</summary>
    public static WindowFit Compute(int frameWidth, int frameHeight, int windowWidth, int windowHeight)
    {
        if (frameWidth <= 0 || frameHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
        {
            // A minimised window has no size: keep the frame at its own size rather than divide by zero.
            return new WindowFit(frameWidth, frameHeight, 1, 0, 0);
        }

        var scale = MathF.Min(windowWidth / (float)frameWidth, windowHeight / (float)frameHeight);
        var x = MathF.Floor((windowWidth - frameWidth * scale) / 2);
        var y = MathF.Floor((windowHeight - frameHeight * scale) / 2);
        return new WindowFit(frameWidth, frameHeight, scale, x, y);
    }

    /// <summary>Width of the scaled frame in window pixels.</summary>
    public float DrawWidth => FrameWidth * Scale;

    /// <summary>Height of the scaled frame in window pixels.</summary>
    public float DrawHeight => FrameHeight * Scale;

    /// <summary>A window pixel position as a position in the frame (the game's screen pixels, y down).</summary>
    public Vector2 WindowToFrame(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>A frame position as a window pixel position.</summary>
    public Vector2 FrameToWindow(Vector2 frame) => new(frame.X * Scale + OffsetX, frame.Y * Scale + OffsetY);
}
