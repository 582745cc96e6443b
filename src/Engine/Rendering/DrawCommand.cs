using System.Numerics;
using RoomEscape.Engine.Ui;

namespace RoomEscape.Engine.Rendering;

/// <summary>
/// One thing to draw, in the pixels of its pass's target (y down): a rectangle of <see cref="Size"/> centred at
/// <see cref="Center"/>, turned <see cref="Rotation"/> degrees clockwise on screen, tinted by <see cref="Color"/>,
/// and clipped to <see cref="Clip"/> when <see cref="HasClip"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public Vector2 Center;
    public Vector2 Size;
    public float Rotation;
    public Color Color;
    public bool HasClip;
    public ScreenRect Clip;
    public bool FlipX;
    public string? Text;

    /// <summary>Font size in target pixels.</summary>
    public float FontSize;
    public TextAlignment Alignment;
    public bool Wrap;

    /// <summary>Text: the smallest size the text may shrink to so that it fits its rectangle (pixels); at or above <see cref="FontSize"/> it never shrinks.</summary>
    public float MinFontSize;

    /// <summary>The scene object the command comes from (for tools that ask what is drawn where).</summary>
    public object? Source;
}
