namespace RoomEscape.Engine.Assets;

/// <summary>A decoded picture between its worker-thread decode and its main-thread upload. <see cref="Native"/> is the host's pixel buffer.</summary>
public sealed class DecodedImage
{
    public DecodedImage(int width, int height, object? native = null)
    {
        Width = width;
        Height = height;
        Native = native;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The host's decoded pixels (for example an image in main memory), or null when nothing was decoded.</summary>
    public object? Native { get; set; }
}
