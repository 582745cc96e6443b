using System.Numerics;
using RoomEscape.Engine.Rendering;

namespace RoomEscape.Host.Platform;

/// <summary>
/// The game's font: measures and draws text commands (sizes in pixels of the target drawn into). Lines are wrapped
/// and placed as <see cref="Text.TextLayout"/> says. Main thread only; disposing it frees the font.
/// </summary>
public interface ITextRenderer : IDisposable
{
    /// <summary>Makes the glyphs of <paramref name="text"/> ready; call for a frame's texts before drawing any of them, so that the font changes at most once per frame.</summary>
    void Require(string text);

    /// <summary>The size, in pixels, of <paramref name="text"/> laid out at <paramref name="fontSize"/> and wrapped at <paramref name="maxWidth"/> pixels (infinity: no wrapping): the widest line by the lines' height.</summary>
    Vector2 Measure(string text, float fontSize, float maxWidth);

    /// <summary>Draws one text command in <paramref name="tint"/> (straight alpha) into the renderer's current target.</summary>
    void Draw(in DrawCommand command, Color tint);
}
