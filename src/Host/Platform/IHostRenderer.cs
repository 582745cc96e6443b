using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Host.Hosting;

namespace RoomEscape.Host.Platform;

/// <summary>
/// Draws the game's frames. Each frame is drawn into an offscreen frame of the game's fixed size (frame pixels, y
/// down) and into the render textures of cameras that draw into one, then shown in the window. Order within a frame:
/// <see cref="Draw"/>, <see cref="DrawOverlay"/>, any <see cref="Prepare"/> and <see cref="SaveFrame"/>, then
/// <see cref="Present"/>. A draw that throws leaves the renderer ready for the next frame. Main thread only.
/// </summary>
public interface IHostRenderer : IDisposable
{
    /// <summary>The frame's width in pixels (the game's screen width).</summary>
    int Width { get; }

    /// <summary>The frame's height in pixels.</summary>
    int Height { get; }

    /// <summary>
    /// While true, a pass whose commands end under an opaque fill over its whole viewport is drawn as that fill alone
    /// (what it hides is skipped): the host sets it until the first frame is shown, whose title lies under the
    /// fade's opaque cover, so that frame shows sooner. The picture is the same either way.
    /// </summary>
    bool SkipCovered { get; set; }

    /// <summary>Draws the frame's passes, in order, into the offscreen frame and the render textures.</summary>
    void Draw(RenderList list);

    /// <summary>Draws <paramref name="commands"/> (frame pixels, in order) over the frame drawn by <see cref="Draw"/>: what the host draws over the scene (advertisements).</summary>
    void DrawOverlay(List<DrawCommand> commands);

    /// <summary>Makes the native target of <paramref name="texture"/> now, outside any frame's drawing; false when it had one already.</summary>
    bool Prepare(RenderTexture texture);

    /// <summary>Saves the last drawn frame as PNG at <paramref name="path"/> (Width × Height, no alpha; folders are made); false, with one log line, when it cannot.</summary>
    bool SaveFrame(string path, Log log);

    /// <summary>Shows the frame in the window as <paramref name="fit"/> places it, with black bars around.</summary>
    void Present(WindowFit fit);
}
