namespace RoomEscape.Engine.Rendering;

/// <summary>
/// A picture on the drawing device. The host that uploaded it keeps its native resource in
/// <see cref="NativeHandle"/>; the engine only knows its size in pixels.
/// </summary>
public class Texture
{
    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The host's native resource (for example a GPU texture id); null in the headless host.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>True once released: it must not be drawn any more.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>Marks the texture released (done by whoever owns it: the asset catalogue or a render texture's owner).</summary>
    public void MarkReleased() => IsReleased = true;
}
