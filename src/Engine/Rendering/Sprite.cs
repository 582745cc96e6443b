namespace RoomEscape.Engine.Rendering;

/// <summary>
/// A picture to draw: a named texture region with its size in pixels and its pixels per world unit (100).
/// The pivot is the centre. A sprite whose texture is not (yet) available draws nothing.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixels of art per world unit.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, int pixelWidth, int pixelHeight, Texture? texture = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The picture's name: its file name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>The asset address it was loaded from, or null for a sprite made in code.</summary>
    public string? Address { get; init; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The texture, null while loading, after release, or when the file is missing.</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>True when the file could not be found or decoded; such a sprite never draws.</summary>
    public bool IsMissing { get; internal set; }

    /// <summary>Width in world units.</summary>
    public float WorldWidth => PixelWidth / PixelsPerUnit;

    /// <summary>Height in world units.</summary>
    public float WorldHeight => PixelHeight / PixelsPerUnit;

    /// <summary>True when it can be drawn now.</summary>
    public bool IsDrawable => Texture is { IsReleased: false } && !IsMissing;

    /// <summary>A sprite that shows what a camera drew into <paramref name="target"/>.</summary>
    public static Sprite FromRenderTexture(string name, RenderTexture target, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(name, target.Width, target.Height, target, pixelsPerUnit);

    internal void AttachTexture(Texture texture) => Texture = texture;

    public override string ToString() => Name;
}
