using Raylib_cs;

namespace RoomEscape.Desktop.Rendering;

/// <summary>The Raylib render target behind an engine render texture, kept in the texture's native handle.</summary>
public sealed class NativeTarget
{
    public NativeTarget(RenderTexture2D target)
    {
        Target = target;
    }

    public RenderTexture2D Target { get; }
}
