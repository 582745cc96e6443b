using System.Numerics;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Engine.Rendering;

/// <summary>
/// Draws one sprite at its object's world transform, tinted by <see cref="Color"/>, while enabled and active.
/// Renderers are drawn by ascending <see cref="SortingOrder"/>; equal orders draw in hierarchy order (later on top).
/// </summary>
public sealed class SpriteRenderer : Component
{
    public SpriteRenderer()
    {
    }

    public SpriteRenderer(Sprite? sprite, int sortingOrder = 0)
    {
        Sprite = sprite;
        SortingOrder = sortingOrder;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>The tint; (1, 1, 1, 1) draws the sprite as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawing order: higher draws on top.</summary>
    public int SortingOrder { get; set; }

    public MaskInteraction MaskInteraction { get; set; } = MaskInteraction.None;

    /// <summary>Size in world units (before the object's scale); null uses the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The size drawn, in world units before scale.</summary>
    public Vector2 DrawSize => Size ?? (Sprite == null ? Vector2.Zero : new Vector2(Sprite.WorldWidth, Sprite.WorldHeight));
}
