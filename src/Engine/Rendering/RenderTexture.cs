namespace RoomEscape.Engine.Rendering;

/// <summary>
/// A picture that a camera draws into (the image fade's still picture). The host creates its native target the
/// first time a camera draws into it; a sprite made with <see cref="Sprite.FromRenderTexture"/> shows it.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height)
    {
    }

    /// <summary>Counts the times a camera has drawn into it (the host increments it).</summary>
    public long Version { get; set; }
}
