namespace RoomEscape.Engine.Rendering;

/// <summary>Draw commands into one target (the screen, or a render texture), in drawing order.</summary>
public sealed class RenderPass
{
    /// <summary>The target; null draws on the screen.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>The part of the target drawn into, in its pixels.</summary>
    public ScreenRect Viewport { get; internal set; }

    /// <summary>The colour the viewport is cleared to first; null clears nothing.</summary>
    public Color? Clear { get; internal set; }

    /// <summary>The commands, first drawn first.</summary>
    public List<DrawCommand> Commands { get; } = new();
}
