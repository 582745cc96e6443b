using System.Numerics;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Rendering;

/// <summary>
/// A rectangular mask centred on its object: sprite renderers below it (or on the same object) that are
/// <see cref="MaskInteraction.VisibleInsideMask"/> are clipped to it. The rectangle is axis-aligned on screen.
/// </summary>
public sealed class SpriteMask : Component
{
    public SpriteMask()
    {
    }

    public SpriteMask(Vector2 size)
    {
        Size = size;
    }

    /// <summary>Width and height in local world units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The mask's world rectangle: (min x, min y, max x, max y).</summary>
    public Vector4 WorldBounds()
    {
        var m = SceneObject.LocalToWorld;
        var h = Size / 2;
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(new Vector2(h.X, h.Y), m);
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
